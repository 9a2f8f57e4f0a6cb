/*
 * Maps a roster key to two named paintings and turns one of them into a sprite on request. Build
 * makes the table once, when the class is initialised, but its entries are only delegates, so no
 * pixels are painted then. Paint looks up an entry and wraps it in a texture that runs the
 * delegate on a fresh EmojiBrush. The drawing itself is left to the creature, instrument, thing
 * and wear classes.
 */
using Assets.Characters;
using Engine.Graphics;

namespace Assets.Quiz.Art;

/// <summary>
/// The two emoji of every roster character, by roster key: one shows what it plays or wears, the other its animal,
/// colour or a detail of its head, painted in the character's own colours so the pair points at one character only.
/// </summary>
public static class EmojiArt
{
    /// <summary>
    /// Matches the two entries in each row of Build, so a part is 0 or 1.
    /// </summary>
    public const int PicturesPerCharacter = 2;

    private static readonly Color Red = Color.FromHex("#FF5470");
    private static readonly Color Yellow = Color.FromHex("#FFE45C");

    /// <summary>Name and painting of each character's pair, keyed like the roster.</summary>
    public static IReadOnlyList<(string Name, Action<EmojiBrush> Paint)[]> Pairs { get; } = Build(CharacterDesigns.All);

    /// <summary>Picture <paramref name="part"/> of the character's pair, painted when its pixels are first read.</summary>
    public static Sprite Paint(int key, int part)
    {
        // The lookup runs at once, so a bad key or part throws here and not later while the pixels
        // are being painted.
        var (name, paint) = Pairs[key][part];
        // A new brush for each run keeps one painting from landing on top of another.
        byte[] PaintPixels()
        {
            var brush = new EmojiBrush();
            paint(brush);
            return brush.FinishBytes();
        }
        // The size must agree with the brush's default size, since FinishBytes returns exactly
        // that many pixels. Each call builds a new texture and sprite; nothing is cached here.
        var texture = new Texture2D(EmojiBrush.EmojiSize, EmojiBrush.EmojiSize, PaintPixels) { Name = $"emoji-{name}" };
        return new Sprite(texture) { Name = texture.Name };
    }

    /// <summary>
    /// Row k belongs to design k and reads its colours as d[k], so the rows must stay in the order
    /// of CharacterDesigns.All, and a moved row needs its indices changed too. The delegates read d
    /// only when they run: a row without a design fails at painting, not here.
    /// </summary>
    private static (string, Action<EmojiBrush>)[][] Build(IReadOnlyList<CharacterDesign> d) =>
    [
        [("drum", b => InstrumentEmoji.Drum(b, Red)), ("cat", b => CreatureEmoji.Cat(b, d[0].Skin, d[0].Belly))],
        [("microphone", b => InstrumentEmoji.Microphone(b, d[1].Accent)), ("lollipop", b => ThingEmoji.Lollipop(b, d[1].Skin, d[1].Accent))],
        [("speaker", b => InstrumentEmoji.Speaker(b, d[2].Skin, d[2].Accent)), ("bear", b => CreatureEmoji.Bear(b, d[2].Skin, d[2].Belly))],
        [("keys", b => InstrumentEmoji.Keys(b, d[3].Accent)), ("sprout", b => ThingEmoji.Sprout(b, d[3].Skin, d[3].Accent))],
        [("maracas", b => InstrumentEmoji.Maracas(b, d[4].Accent, d[4].Skin)), ("chick", b => CreatureEmoji.Chick(b, d[4].Skin, Color.FromHex("#FF9F1C")))],
        [("bow-tie", b => WearEmoji.BowTie(b, d[5].Accent)), ("grapes", b => ThingEmoji.Grapes(b, d[5].Skin))],
        [("flute", b => InstrumentEmoji.Flute(b, d[6].Accent)), ("bunny", b => CreatureEmoji.Bunny(b, d[6].Skin))],
        [("alien", b => CreatureEmoji.Alien(b, d[7].Skin, d[7].Accent)), ("ufo", b => ThingEmoji.Ufo(b, d[7].Skin, d[7].Accent))],
        [("glove", b => WearEmoji.Glove(b, d[8].Accent)), ("orange", b => ThingEmoji.Orange(b, d[8].Skin))],
        [("ukulele", b => InstrumentEmoji.Ukulele(b, d[9].Accent)), ("honey-pot", b => ThingEmoji.HoneyPot(b, d[9].Skin))],
        [("headphones", b => WearEmoji.Headphones(b, d[10].Accent, d[10].Skin)), ("moon", b => ThingEmoji.Moon(b, d[10].Belly, d[10].Accent))],
        [("ruff", b => WearEmoji.Collar(b, d[11].Skin)), ("tulip", b => ThingEmoji.Tulip(b, d[11].Skin))],
        [("tuning-fork", b => InstrumentEmoji.TuningFork(b, d[12].Accent)), ("sparkles", b => ThingEmoji.Sparkles(b, Yellow, d[12].Accent, d[12].Skin))],
        [("bongos", b => InstrumentEmoji.Bongos(b, d[13].Skin, d[13].Accent)), ("paw", b => CreatureEmoji.Paw(b, d[13].Skin, d[13].Belly))],
        [("accordion", b => InstrumentEmoji.Accordion(b, d[14].Accent, d[14].Skin)), ("horned-helmet", b => WearEmoji.HornedHelmet(b, d[14].Skin, d[14].Accent))],
        [("songbird", b => CreatureEmoji.Songbird(b, d[15].Skin, d[15].Accent)), ("bell", b => InstrumentEmoji.Bell(b, d[15].Skin))],
        [("headset", b => WearEmoji.Headset(b, d[16].Accent)), ("peach", b => ThingEmoji.Peach(b, d[16].Skin))],
        [("keytar", b => InstrumentEmoji.Keytar(b, d[17].Accent)), ("fish", b => CreatureEmoji.Fish(b, d[17].Skin, d[17].Accent))],
        [("bubbles", b => ThingEmoji.Bubbles(b, Color.FromHex("#BFF6FF"))), ("slime", b => CreatureEmoji.Slime(b, d[18].Skin))],
        [("whistle", b => InstrumentEmoji.Whistle(b, d[19].Accent)), ("snowflake", b => ThingEmoji.Snowflake(b, Color.FromHex("#BFE6FF")))],
    ];
}
