/*
 * Holds the horror stage's music as data: one get-only arrangement per character, built once when
 * the class initialises, from instruments imported out of Timbres and two shared reverbs.
 * CharacterRoster pairs each with the normal-stage arrangement of the same name. Every part lists
 * three patterns, and the parts of one character are written index by index to sound together, so
 * patterns must be added, removed or reordered in all its parts alike. Mastering measures this
 * stage with the loudest variant of each set, so one busier pattern can lower the gain common to
 * all loops.
 */
using Assets.Audio.Synth;
using static Assets.Audio.Music.Timbres;

namespace Assets.Audio.Music;

/// <summary>
/// What each character plays on the horror stage: four bars over Am(maj7), Bb(maj7), Dm7, E7(b9) at 140 beats a minute
/// with a half-time feel. Every character has three patterns that share the harmony and the edges of the bar, so the
/// stage can draw any of them at any boundary and the next one carries on.
/// </summary>
public static class HorrorStage
{
    /// <summary>
    /// Both reverbs must stay above the arrangements: static initialisers run in textual order, so
    /// an arrangement placed before them would capture null, which the nullable Reverb property
    /// accepts without complaint.
    /// </summary>
    private static readonly PeriodicReverb Crypt = new(0.88, 0.45, 2.0f);
    private static readonly PeriodicReverb Cathedral = new(0.92, 0.4, 3.0f);

    /// <summary>
    /// All three variants keep the kick on steps 0, 2, 8 and 10 and the snare on step 8, the single
    /// backbeat that gives the half-time feel. Only the end of the bar varies: in the third, kicks
    /// on 13 and 15 interleave with snares on 12 and 14.
    /// </summary>
    public static Arrangement Tovik { get; } = new(CharacterRole.Beat,
        new LoopPart(HeartKick, "X.x.....X.x.....", "X.x.....X.x...x.", "X.x.....X.x..x.x") { Mode = PitchMode.Fixed, LateMs = 1 },
        new LoopPart(DarkSnare, "........X.......", "........X.....o.", "........X...o.X.") { Mode = PitchMode.Fixed, Gain = 0.8f, LateMs = 1 })
    { Reverb = Crypt };

    /// <summary>
    /// Each bar opens on a tone of its chord, which keeps the variants interchangeable: the first
    /// pattern's e, d, f, g belong to Am(maj7), Bb(maj7), Dm7 and E7(b9) in turn. The g is G sharp,
    /// as the horror scale has no G natural.
    /// </summary>
    public static Arrangement Mesra { get; } = new(CharacterRole.Voice,
        new LoopPart(GhostVoice,
            "e-------c---b-c-|d-------f-------|f-------e---d---|g-------f---e---",
            "c-------e-------|d---f---d-------|a-------d---f---|e-------g---e---",
            "e---d---c---a---|f---d-------d---|a---d---f---e---|g-----------f---")
        { BaseMidi = 69, Glide = true, Legato = 0.95, Syllables = ["oo", "oo", "ah", "oo"] })
    { Reverb = Cathedral };

    /// <summary>
    /// Root position from 33 puts the four bars' roots at 33, 34, 38 and 40; index 3 is the
    /// seventh, so 44 in the first bar.
    /// </summary>
    public static Arrangement Pavlo { get; } = new(CharacterRole.Bass,
        new LoopPart(GrowlBass, "0..0..0...0..1..", "0.0.0...0.3.0...", "0..0.3..0..0.1.2") { Mode = PitchMode.RootPosition, BaseMidi = 33, Legato = 0.7 });

    /// <summary>
    /// Four voices cannot hold all five tones of E7(b9). Counted upwards from 52 they take 52, 53,
    /// 56 and 59, keeping the root against the flat ninth and dropping the D.
    /// </summary>
    public static Arrangement Renka { get; } = new(CharacterRole.Chords,
        new LoopPart(GhostPad, "X---------------", "X-------x-------", "X-----------x---") { Voices = 4, BaseMidi = 52, Legato = 1.0, Spread = 0.8f, LateMs = 0 })
    { Channels = 2, Reverb = Cathedral };

    public static Arrangement Zibet { get; } = new(CharacterRole.Beat,
        new LoopPart(RustyHat, "x.x.x.x.x.x.x.x.", "x.o.x.o.x.o.x.oo", "x...x.x.x...x.xo") { Mode = PitchMode.Fixed, Pan = 0.3f, LateMs = 1 },
        new LoopPart(new Instruments.Shaker(0.3, 3500), "..............x.", "......x.......x.", "..............xx") { Mode = PitchMode.Fixed, Pan = -0.4f, Gain = 0.5f })
    { Channels = 2, Reverb = Crypt };

    /// <summary>
    /// Two voices share rhythm, base and syllables, so edit both together. Index 4 wraps to the
    /// octave in the four-note chords, but E7(b9) has a fifth tone, so there it gives the flat
    /// ninth, 52 + 13 = 65.
    /// </summary>
    public static Arrangement Holvin { get; } = new(CharacterRole.Voice,
        new LoopPart(MonkVoice, "0---------------", "0-------2-------", "0-----------1---") { Mode = PitchMode.RootPosition, BaseMidi = 45, Legato = 0.97, Syllables = ["om", "ah", "hum", "oo"] },
        new LoopPart(MonkVoice, "2---------------", "2-------4-------", "2-----------3---") { Mode = PitchMode.RootPosition, BaseMidi = 45, Legato = 0.97, Gain = 0.6f, Syllables = ["om", "ah", "hum", "oo"] })
    { Reverb = Cathedral };

    /// <summary>
    /// An echo of three steps does not divide the sixteen-step bar, so a note on step 0 repeats on
    /// 3, 6 and 9, between the written notes as well as on them.
    /// </summary>
    public static Arrangement Lumsy { get; } = new(CharacterRole.Melody,
        new LoopPart(MusicBox, "0.2.1.3.2...1...", "3.2.1.0.2.1.....", "0...1...2...3.2.") { BaseMidi = 76, Gain = 0.8f })
    { Channels = 2, EchoSteps = 3, EchoFeedback = 0.4f, EchoWet = 0.3f, Reverb = Cathedral };

    /// <summary>
    /// These patterns span all four bars, 64 steps each. The scrape fills gaps in the wind in the
    /// first and third variants; in the second it starts at step 8 and overlaps the wind's entry at
    /// 16 by four steps.
    /// </summary>
    public static Arrangement Corva { get; } = new(CharacterRole.Effect,
        new LoopPart(Wind,
            "X-------------------------------................................",
            "................X-------------------------------................",
            "X---------------................X---------------................")
        { Mode = PitchMode.Fixed, Legato = 1.0, LateMs = 0 },
        new LoopPart(Scrape,
            "................................................X-----------....",
            "........X-----------............................................",
            "........................X-------....................X-------....")
        { Mode = PitchMode.Fixed, Legato = 1.0, Gain = 0.7f, Pan = 0.4f })
    { Channels = 2, Reverb = Cathedral };

    public static Arrangement Yelto { get; } = new(CharacterRole.Beat,
        new LoopPart(IronClap, "........X.......", "....x.......X...", "........X...x...") { Mode = PitchMode.Fixed, LateMs = 2 },
        new LoopPart(Snap, "..o....o..o....o", ".o....o...o..o..", "...o...o...o...o") { Mode = PitchMode.Fixed, Gain = 0.5f, Pan = -0.4f, LateMs = 5 })
    { Channels = 2, Reverb = Crypt };

    /// <summary>
    /// Index 0 is the nearest chord tone from 57, not the root: over Bb the four indices give 57,
    /// 58, 62 and 65, starting on A.
    /// </summary>
    public static Arrangement Quimba { get; } = new(CharacterRole.Melody,
        new LoopPart(BentString, "0.1.2.3.2.1.0...", "0..2..1..3..2...", "3.2.1.0.1.2.3...") { BaseMidi = 57 })
    { EchoSteps = 3, EchoFeedback = 0.4f, EchoWet = 0.3f, Reverb = Crypt };

    /// <summary>
    /// The base is itself an E, so the last bar's root drops to 28 after 33, 34 and 38.
    /// </summary>
    public static Arrangement Ombrix { get; } = new(CharacterRole.Bass,
        new LoopPart(DroneBass, "0---------------", "0-------0-------", "0-----------2---") { Mode = PitchMode.RootPosition, BaseMidi = 28, Legato = 1.0, LateMs = 0 });

    public static Arrangement Fesko { get; } = new(CharacterRole.Voice,
        new LoopPart(DeadChoir, "X---------------", "X-------x-------", "X-----------x---") { Voices = 3, BaseMidi = 57, Legato = 1.0, Spread = 0.7f, Syllables = ["oo", "ah"] })
    { Channels = 2, Reverb = Cathedral };

    public static Arrangement Nivry { get; } = new(CharacterRole.Effect,
        new LoopPart(Sonar, "0.......2.......", "0...........1...", "0.......0...2...") { BaseMidi = 81, Gain = 0.7f })
    { Channels = 2, EchoSteps = 3, EchoFeedback = 0.5f, EchoWet = 0.4f, Reverb = Cathedral };

    /// <summary>
    /// The higher drum strikes only steps the lower one leaves empty, in each variant, so the two
    /// read as one line.
    /// </summary>
    public static Arrangement Dorsa { get; } = new(CharacterRole.Beat,
        new LoopPart(Taiko, "X..x..x.X.......", "X.....x.X..x....", "X..x....X..x.x.x") { Mode = PitchMode.Fixed, BaseMidi = 40, LateMs = 2 },
        new LoopPart(Taiko, "..........x.....", "....x.........x.", "......x.......x.") { Mode = PitchMode.Fixed, BaseMidi = 45, Gain = 0.7f, Pan = 0.3f, LateMs = 2 })
    { Channels = 2, Reverb = Crypt };

    public static Arrangement Ulvek { get; } = new(CharacterRole.Chords,
        new LoopPart(Organ, "X.......x.......", "X.....x.....x...", "x...X.......x...") { Voices = 4, BaseMidi = 55, Legato = 0.5, Spread = 0.5f })
    { Channels = 2, Reverb = Cathedral };

    public static Arrangement Bexli { get; } = new(CharacterRole.Melody,
        new LoopPart(Theremin,
            "a-------e-------|f-------d-------|f---e---d---a---|g-----------e---",
            "e-----c-----a---|d-----f-----d---|a-----d-----f---|e-----g-----f---",
            "h-------g---e---|f-------d---f---|e---d---c---d---|e---------------")
        { BaseMidi = 69, Glide = true, Legato = 0.98, Gain = 0.8f })
    { EchoSteps = 6, EchoFeedback = 0.3f, EchoWet = 0.25f, Reverb = Cathedral };

    public static Arrangement Kemmi { get; } = new(CharacterRole.Voice,
        new LoopPart(ChildVoice, "0---1---2-------", "2---1---0-------", "0-1-2-1-0-------") { BaseMidi = 72, Legato = 0.9, Syllables = ["lah", "lah", "lah"] })
    { Reverb = Cathedral };

    /// <summary>
    /// With notes two steps apart, as in the first and third patterns, the two-step echo lands each
    /// note on the next one and thickens the tremolo.
    /// </summary>
    public static Arrangement Velko { get; } = new(CharacterRole.Chords,
        new LoopPart(TremoloStrings, "0.1.0.1.0.1.0.1.", "0101010101010101", "0.1.2.1.0.1.2.1.") { BaseMidi = 57, Legato = 0.6, Gain = 0.8f })
    { Channels = 2, EchoSteps = 2, EchoFeedback = 0.3f, EchoWet = 0.2f, Reverb = Crypt };

    public static Arrangement Glorp { get; } = new(CharacterRole.Effect,
        // Counted from B, the three lowest chord tones of every bar are in the key: the Bb chord's own root lies above them.
        new LoopPart(SwampBubble, "..0...1.0....2..", "0...0.1...2...1.", ".0..2.....0.1...") { BaseMidi = 59 })
    { Channels = 2, EchoSteps = 3, EchoFeedback = 0.45f, EchoWet = 0.4f, Reverb = Crypt };

    /// <summary>
    /// The whistle sits an octave above the other two lettered melodies, which are based on 69,
    /// leaving them room when they share a stage.
    /// </summary>
    public static Arrangement Ebsko { get; } = new(CharacterRole.Melody,
        new LoopPart(Whistle,
            "e---------------|d---------------|c---------------|b-------........",
            "c-------b-------|a---------------|a-------f-------|g-------e-------",
            "a---c---e-------|f---d-------a---|f---e---d---c---|b-------g-------")
        { BaseMidi = 81, Glide = true, Legato = 0.95, Gain = 0.7f },
        new LoopPart(Whisper,
            "........x.......|................|........x.......|................",
            "................|....x...........|................|....x.......x...",
            "....x...........|........x.......|....x...........|........x.......")
        { Mode = PitchMode.Fixed, BaseMidi = 60, Legato = 0.5, Gain = 0.6f, Syllables = ["shah", "hee", "kah", "sah"] })
    { Reverb = Cathedral };
}
