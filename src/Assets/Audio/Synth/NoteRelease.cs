namespace Assets.Audio.Synth;

/// <summary>
/// The end of every rendered note: whatever still rings when its span ends (a drum's long tail, a note cut to the loop's
/// length) dies away over a short raised-cosine release instead of stopping on a step.
/// </summary>
public static class NoteRelease
{
    /// <summary>Frames of the release; a short note spends at most a quarter of its length on it.</summary>
    public const int Frames = 960;

    public static void Apply(Span<float> note)
    {
        var frames = Math.Min(Frames, note.Length / 4);
        for (var i = 0; i < frames; i++)
            note[note.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / frames));
    }
}
