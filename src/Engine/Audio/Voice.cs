namespace Engine.Audio;

/// <summary>One clip sounding on a source: its main clip, a one-shot, or a voice fading out after it was stopped.</summary>
internal struct Voice
{
    public AudioClip? Clip;

    /// <summary>Clip frame; fractional when the pitch is not 1.</summary>
    public double Position;

    /// <summary>Current gain, moving toward its target a little each sample so changes do not click; a main voice starts at 0 (or at the level of the voice it takes over); a one-shot is NaN until first rendered, when it starts at its target (its clip starts from silence).</summary>
    public float Gain;

    /// <summary>Volume scale of a one-shot; 1 for the main clip.</summary>
    public float Scale;

    public bool Loops;

    /// <summary>Fading out; ends when silent.</summary>
    public bool Retiring;

    public int Generation;

    public readonly bool IsActive => Clip is not null;
}
