/*
 * Defines the characters' loops as data: each property is one arrangement, built once, whose parts
 * pair a preset from Timbres with patterns. LoopRenderer plays pattern v, modulo the number
 * written, for loop variant v, so three strings give each tempo its own line and a single string
 * serves all three. A loop has 64 steps, so a pattern is written as 16 symbols, repeated every
 * bar, or as 64 for the whole loop; a length that does not divide 64 would be cut off mid-pattern.
 */
using Assets.Audio.Synth;
using static Assets.Audio.Music.Timbres;

namespace Assets.Audio.Music;

/// <summary>
/// What each character plays on the normal stage: four bars over C, G, Am, F. Basses count from the root, chords and
/// arpeggios from the nearest chord tone, melodies in C major; lines are written so that all twenty fit together.
/// </summary>
public static class NormalStage
{
    /// <summary>
    /// Static initialisers run from top to bottom, so both reverbs must stay above the
    /// arrangements. Below them, Reverb would be set to null and LoopRenderer would skip it without
    /// an error.
    /// </summary>
    private static readonly PeriodicReverb Room = new(0.78, 0.35, 1.2f);
    private static readonly PeriodicReverb Hall = new(0.86, 0.3, 2.2f);

    public static Arrangement Tovik { get; } = new(CharacterRole.Beat,
        new LoopPart(PopKick, "X.....x.X.x.....", "X...X...X...X...", "X.x.......X..x..") { Mode = PitchMode.Fixed, LateMs = 1 },
        new LoopPart(PopSnare,
            "....X..o....X.o.|....X..o....X.o.|....X..o....X.o.|....X..o..X.XoXX",
            "....X.......X...|....X.......X...|....X.......X...|....X.......XoXo",
            "....X.......X...|....X.......X..o|....X.......X...|....X.....o.X...")
        { Mode = PitchMode.Fixed, Gain = 1.3f, LateMs = 1 })
    { Reverb = Room };

    /// <summary>
    /// Twenty notes share sixteen syllables, so the last four sing "lah", "lee", "doo", "dah"
    /// again. No rest separates the notes, so each glides from the one before, except the first, as
    /// the renderer starts without a previous note.
    /// </summary>
    public static Arrangement Mesra { get; } = new(CharacterRole.Voice,
        new LoopPart(FemaleVoice, "j---h---j-k-j---|i---g---e-f-g---|h---j---i-h-e---|f---h---k-j-i---")
        {
            BaseMidi = 60,
            Glide = true,
            Legato = 0.95,
            Syllables = ["lah", "lee", "doo", "dah", "lah", "oo", "lah", "ee", "yah", "oh", "lah", "lee", "lah", "oo", "dah", "ee"],
        })
    { Reverb = Hall };

    public static Arrangement Pavlo { get; } = new(CharacterRole.Bass,
        new LoopPart(PluckBass, "0..0..2.0..3..2.", "0.0...2.0...3.2.", "0-....0.2-..3.2.") { Mode = PitchMode.RootPosition, BaseMidi = 36, Legato = 0.7 });

    /// <summary>
    /// One chord a bar, held for all sixteen steps without a gap. The three voices are panned at
    /// -0.7, 0 and 0.7 and start 8 ms apart.
    /// </summary>
    public static Arrangement Renka { get; } = new(CharacterRole.Chords,
        new LoopPart(SoftPad, "X---------------") { Voices = 3, BaseMidi = 57, Legato = 1.0, Spread = 0.7f, LateMs = 0 })
    { Channels = 2, Reverb = Hall };

    public static Arrangement Zibet { get; } = new(CharacterRole.Beat,
        new LoopPart(ClosedHat, "X.xoX.x.X.xoX.x.", "XoxoXoxoXoxoXoxo", "X.x.X.xoX.x.X.xx") { Mode = PitchMode.Fixed, Pan = 0.35f, LateMs = 1 },
        new LoopPart(OpenHat, "......x.......x.", "..x...x...x...x.", "..............x.") { Mode = PitchMode.Fixed, Pan = 0.35f, Gain = 0.6f, LateMs = 1 },
        new LoopPart(Timbres.Shaker, "..x...x...x...x.", "xoxoxoxoxoxoxoxo", "..x..xx...x..xx.") { Mode = PitchMode.Fixed, Pan = -0.4f, Gain = 0.7f, LateMs = 3 })
    { Channels = 2, Reverb = Room };

    /// <summary>
    /// Five notes a bar keep the five syllables aligned with the bar. The third pattern has four,
    /// so there each bar starts one syllable earlier in the list: bar two opens on the last "doo".
    /// </summary>
    public static Arrangement Holvin { get; } = new(CharacterRole.Voice,
        new LoopPart(MaleVoice, "0--.0-.2--.3-.2.", "0--.0-.2--.3-.2.", "0-----.2--.3-.2.")
        {
            Mode = PitchMode.RootPosition,
            BaseMidi = 48,
            Legato = 0.85,
            Syllables = ["bom", "bom", "doo", "bah", "doo"],
        })
    { Reverb = Room };

    /// <summary>
    /// Echo time is counted in steps, so it follows the tempo: three steps are 0.45, 0.375 and
    /// 0.5625 seconds in the three variants.
    /// </summary>
    public static Arrangement Lumsy { get; } = new(CharacterRole.Melody,
        new LoopPart(Glockenspiel, "0.1.2.3.4.3.2.1.", "0.1.2.3.4.3.2.1.", "0.2.1.3.2.4.3.1.") { BaseMidi = 72, Gain = 0.8f })
    { Channels = 2, EchoSteps = 3, EchoFeedback = 0.35f, EchoWet = 0.35f, Reverb = Room };

    /// <summary>
    /// The riser fills bars three and four and ends where the loop wraps round to the fall on step
    /// 0, so the two join across the repeat. The laser is written with hits, not digits, so it
    /// plays note 84 whatever the chord.
    /// </summary>
    public static Arrangement Corva { get; } = new(CharacterRole.Effect,
        new LoopPart(Riser, "................................X-------------------------------") { Mode = PitchMode.Fixed, Legato = 1.0, LateMs = 0 },
        new LoopPart(Fall, "X-------........................................................") { Mode = PitchMode.Fixed, Legato = 1.0, Gain = 0.8f, LateMs = 0 },
        new LoopPart(Laser, "................|........x.......|................|........x..x....") { BaseMidi = 84, Gain = 0.5f, Pan = 0.5f })
    { Channels = 2, Reverb = Hall };

    public static Arrangement Yelto { get; } = new(CharacterRole.Beat,
        new LoopPart(Clap, "....X.......X...", "....X.......X...", "....X.......X..x") { Mode = PitchMode.Fixed, LateMs = 2 },
        new LoopPart(Snap, "..x..x....x..x..", ".x..x..x.x..x..x", "..x....x..x....x") { Mode = PitchMode.Fixed, Gain = 0.6f, Pan = 0.4f, LateMs = 4 })
    { Channels = 2, Reverb = Room };

    public static Arrangement Quimba { get; } = new(CharacterRole.Melody,
        new LoopPart(Pluck, "0..1..2.3..2..1.", "0..1..2.3..2..1.", "0..1..2.3.2.1.0.") { BaseMidi = 60 })
    { EchoSteps = 3, EchoFeedback = 0.3f, EchoWet = 0.3f, Reverb = Room };

    public static Arrangement Ombrix { get; } = new(CharacterRole.Bass,
        new LoopPart(SubBass, "0-------0--.0-3-", "0-----0-0-----3-", "0-------0-----2-") { Mode = PitchMode.RootPosition, BaseMidi = 24, Legato = 0.9 });

    /// <summary>
    /// The syllable is picked once per chord, so the three voices sing it together: "ah" on each X,
    /// "oh" on each x.
    /// </summary>
    public static Arrangement Fesko { get; } = new(CharacterRole.Voice,
        new LoopPart(ChoirVoice, "X-------x-------") { Voices = 3, BaseMidi = 55, Legato = 0.95, Spread = 0.6f, Syllables = ["ah", "oh"] })
    { Channels = 2, Reverb = Hall };

    public static Arrangement Nivry { get; } = new(CharacterRole.Effect,
        new LoopPart(Laser, "2..0..1.....3...", "2..0..1.....3.1.", "2.....0.....3...") { BaseMidi = 79, Gain = 0.7f })
    { Channels = 2, EchoSteps = 3, EchoFeedback = 0.45f, EchoWet = 0.45f, Reverb = Room };

    public static Arrangement Dorsa { get; } = new(CharacterRole.Beat,
        new LoopPart(Conga, "..x..x.x..x..xx.") { Mode = PitchMode.Fixed, BaseMidi = 57, Pan = 0.3f, LateMs = 3 },
        new LoopPart(Conga, "x.....x...x.....") { Mode = PitchMode.Fixed, BaseMidi = 52, Pan = -0.3f, LateMs = 3 },
        new LoopPart(Tom, "................|................|................|........X.x.x.x.") { Mode = PitchMode.Fixed, BaseMidi = 43, Gain = 0.8f })
    { Channels = 2, Reverb = Room };

    public static Arrangement Ulvek { get; } = new(CharacterRole.Chords,
        new LoopPart(ElectricPiano, "..x-..x-..x-..x-", "..x-..x-..x-..x-", "x-.x-.x-..x-.x-.") { Voices = 3, BaseMidi = 60, Legato = 0.8, Spread = 0.4f })
    { Channels = 2, Reverb = Room };

    /// <summary>
    /// Only notes that touch glide: the first h slides into the g after it, but the two opening e's
    /// have a rest between them and start on pitch.
    /// </summary>
    public static Arrangement Bexli { get; } = new(CharacterRole.Melody,
        new LoopPart(SquareLead, "e.e.h-g-e---c-e-|g.g.i-h-g---d-e-|h.h.j-i-h---e-f-|f---h---f-e-d-c-") { BaseMidi = 60, Glide = true, Legato = 0.85 })
    { EchoSteps = 6, EchoFeedback = 0.25f, EchoWet = 0.2f, Reverb = Room };

    /// <summary>
    /// Seven syllables match the seven notes a bar of the first two patterns; the third has six, so
    /// its syllables shift by one each bar.
    /// </summary>
    public static Arrangement Kemmi { get; } = new(CharacterRole.Voice,
        new LoopPart(ChildVoice, "2.2..1.0..1.2.3.", "2.2..1.0..1.2.3.", "2.2.1.0...1.2...")
        {
            BaseMidi = 67,
            Legato = 0.7,
            Syllables = ["bah", "dah", "bah", "dee", "bah", "doo", "bap"],
        })
    { Reverb = Room };

    public static Arrangement Velko { get; } = new(CharacterRole.Chords,
        new LoopPart(ArpSaw, "0121012101210121", "0121012101210121", "0.1.2.1.0.1.2.1.") { BaseMidi = 55, Legato = 0.6, Gain = 0.8f })
    { Channels = 2, EchoSteps = 3, EchoFeedback = 0.4f, EchoWet = 0.3f, Reverb = Room };

    public static Arrangement Glorp { get; } = new(CharacterRole.Effect,
        new LoopPart(Bubble, "..0...2..1...3..", "..0...2..1...3..", "..0.....2.1....3") { BaseMidi = 60 },
        new LoopPart(Bubble, ".........0......|.........0......|.........0......|.........0..1...") { BaseMidi = 48, Gain = 0.7f, Pan = -0.5f })
    { Channels = 2, EchoSteps = 2, EchoFeedback = 0.35f, EchoWet = 0.35f, Reverb = Room };

    /// <summary>
    /// Without rests, every note but the loop's first slides in from the previous one.
    /// </summary>
    public static Arrangement Ebsko { get; } = new(CharacterRole.Melody,
        new LoopPart(Whistle, "e-------c-------|g-------e-------|h-------e-------|f-----------e-d-") { BaseMidi = 72, Glide = true, Legato = 0.95, Gain = 0.8f })
    { Reverb = Hall };
}
