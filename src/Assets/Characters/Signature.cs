namespace Assets.Characters;

/// <summary>The detail that tells what a character plays.</summary>
public enum Signature
{
    Drum,
    Maracas,
    Gloves,
    Bongos,
    Speaker,
    Headphones,
    Keyboard,
    Accordion,
    Keytar,
    Flute,
    Ukulele,
    Whistle,
    BirdBell,
    Antennae,
    TuningFork,
    Bubbles,
    Microphone,
    BowTie,
    Collar,
    Headset,
}
