namespace Assets.Audio.Music;

/// <summary>How a part turns pattern symbols into pitches.</summary>
public enum PitchMode
{
    /// <summary>Drums: every hit at the part's own pitch.</summary>
    Fixed,

    /// <summary>Digits count chord tones up from the part's base note, so voices move smoothly between chords.</summary>
    NearestChordTones,

    /// <summary>Digits count up from the chord's root (basses).</summary>
    RootPosition,
}
