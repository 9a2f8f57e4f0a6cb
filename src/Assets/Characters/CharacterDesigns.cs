/*
 * Holds the fixed table of characters from which skeletons, skins and portraits are built. Each
 * row is an immutable record filled by position, and the four shared glow colours are fields so
 * that several rows can reuse them. CharacterLayout turns a row's sizes into bone positions, while
 * its shape, crown, eye and signature values choose what gets drawn. The name also becomes the
 * skeleton's name and, in lower case, part of the portrait's name, so it should stay unique.
 */
using Engine.Graphics;

namespace Assets.Characters;

/// <summary>
/// The twenty characters in roster order. Silhouettes alternate tall, round and squat so neighbours on the stage
/// read apart; the signature follows the role: drums and shakers for beats, speakers and low bodies for basses,
/// keys for chords, flutes and whistles for melodies, antennae and sparkles for effects, microphones and big
/// mouths for singers.
/// </summary>
public static class CharacterDesigns
{
    /// <summary>
    /// The glow colours have to stay above All: static initialisers run in textual order, so a row
    /// built before them would receive a default Color.
    /// </summary>
    private static readonly Color Red = Color.FromHex("#FF2E4D");
    private static readonly Color Lime = Color.FromHex("#A6FF3A");
    private static readonly Color Amber = Color.FromHex("#FFC53A");
    private static readonly Color Cyan = Color.FromHex("#54FFF0");

    /// <summary>
    /// Arguments run name, body shape, body width and height, head width and height, crown, eyes,
    /// signature, then skin, belly, accent and glow. Neighbouring sizes and colours have the same
    /// type, so the compiler won't notice a swap. Sizes also move the bones: Tovik's body height
    /// 130 and head height 150 put the neck at 130 - 75 * 0.3 = 107.5 and the head's centre 75
    /// above that, at 182.5. His shoulders sit at 150 * 0.42 = 63 to either side, 130 * 0.7 = 91
    /// up.
    /// </summary>
    public static IReadOnlyList<CharacterDesign> All { get; } =
    [
        new("Tovik", BodyShape.Bean, 150, 130, 170, 150, Crown.PointyEars, EyeStyle.Round, Signature.Drum, Hex("#FF6B4A"), Hex("#FFD9B8"), Hex("#FFC83D"), Red),
        new("Mesra", BodyShape.Tall, 104, 150, 150, 140, Crown.Bobble, EyeStyle.Sparkle, Signature.Microphone, Hex("#FF8FC8"), Hex("#FFE3F1"), Hex("#8E5BFF"), Cyan),
        new("Pavlo", BodyShape.Block, 176, 118, 176, 128, Crown.RoundEars, EyeStyle.Sleepy, Signature.Speaker, Hex("#3D7BFF"), Hex("#BFD6FF"), Hex("#FFB21E"), Amber),
        new("Renka", BodyShape.Tall, 110, 140, 150, 150, Crown.Leaf, EyeStyle.Round, Signature.Keyboard, Hex("#4FD8A0"), Hex("#D9FFEF"), Hex("#FF7AA8"), Lime),
        new("Zibet", BodyShape.Bean, 130, 120, 160, 150, Crown.Tuft, EyeStyle.Tall, Signature.Maracas, Hex("#FFD23F"), Hex("#FFF4C2"), Hex("#FF5470"), Red),
        new("Holvin", BodyShape.Pear, 176, 140, 170, 140, Crown.Horns, EyeStyle.Round, Signature.BowTie, Hex("#9B5CFF"), Hex("#E3D1FF"), Hex("#FF4F8B"), Amber),
        new("Lumsy", BodyShape.Bean, 120, 110, 156, 140, Crown.BunnyEars, EyeStyle.Sparkle, Signature.Flute, Hex("#7FD3FF"), Hex("#E6F7FF"), Hex("#FFE45C"), Cyan),
        new("Corva", BodyShape.Bell, 140, 130, 160, 140, Crown.None, EyeStyle.Cyclops, Signature.Antennae, Hex("#9BE33C"), Hex("#E7FFC9"), Hex("#FF5CE1"), Lime),
        new("Yelto", BodyShape.Block, 150, 130, 172, 140, Crown.Tuft, EyeStyle.Round, Signature.Gloves, Hex("#FF9F1C"), Hex("#FFE2B8"), Hex("#3BC4F2"), Red),
        new("Quimba", BodyShape.Pear, 150, 130, 156, 144, Crown.RoundEars, EyeStyle.Sleepy, Signature.Ukulele, Hex("#2EC4B6"), Hex("#D2FFF9"), Hex("#FF9F43"), Amber),
        new("Ombrix", BodyShape.Pear, 196, 120, 168, 120, Crown.Horns, EyeStyle.Sleepy, Signature.Headphones, Hex("#5B3FD6"), Hex("#B9A8FF"), Hex("#3BF2C4"), Cyan),
        new("Fesko", BodyShape.Tall, 120, 160, 144, 136, Crown.Tuft, EyeStyle.Round, Signature.Collar, Hex("#FF5C8A"), Hex("#FFD6E2"), Hex("#FFE45C"), Red),
        new("Nivry", BodyShape.Bell, 126, 120, 150, 150, Crown.None, EyeStyle.Tall, Signature.TuningFork, Hex("#B78CFF"), Hex("#F0E6FF"), Hex("#5CE1FF"), Cyan),
        new("Dorsa", BodyShape.Bean, 160, 124, 166, 140, Crown.PointyEars, EyeStyle.Sparkle, Signature.Bongos, Hex("#D98A4E"), Hex("#FFE1C4"), Hex("#FF5470"), Amber),
        new("Ulvek", BodyShape.Block, 160, 140, 160, 140, Crown.Horns, EyeStyle.Round, Signature.Accordion, Hex("#3BA7FF"), Hex("#D3ECFF"), Hex("#FF5470"), Red),
        new("Bexli", BodyShape.Bean, 130, 120, 150, 144, Crown.Crest, EyeStyle.Round, Signature.BirdBell, Hex("#FF4F5E"), Hex("#FFE0D6"), Hex("#FFC83D"), Lime),
        new("Kemmi", BodyShape.Bean, 112, 96, 164, 150, Crown.Pigtails, EyeStyle.Sparkle, Signature.Headset, Hex("#FFB35C"), Hex("#FFF0DA"), Hex("#8E5BFF"), Cyan),
        new("Velko", BodyShape.Tall, 116, 150, 146, 134, Crown.PointyEars, EyeStyle.Tall, Signature.Keytar, Hex("#22D1EE"), Hex("#D9FAFF"), Hex("#FF4FD8"), Red),
        new("Glorp", BodyShape.Blob, 184, 150, 150, 120, Crown.None, EyeStyle.Cyclops, Signature.Bubbles, Hex("#6CE05A"), Hex("#D8FFCF"), Hex("#FFE45C"), Lime),
        new("Ebsko", BodyShape.Block, 170, 130, 166, 146, Crown.Crest, EyeStyle.Round, Signature.Whistle, Hex("#EAF4FF"), Hex("#FFFFFF"), Hex("#3BC4F2"), Amber),
    ];

    /// <summary>
    /// Keeps the table rows short. It runs while the type initialises, so an exception here would
    /// surface as a TypeInitializationException at the first use of the class.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex);
}
