namespace Assets.Audio;

public enum ClipKind
{
    /// <summary>A character loop, one of a set of variants.</summary>
    Loop,

    /// <summary>A fixed sound effect.</summary>
    Cue,

    /// <summary>A background track.</summary>
    Music,
}
