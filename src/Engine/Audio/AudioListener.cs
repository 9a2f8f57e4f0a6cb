namespace Engine.Audio;

/// <summary>The ears of the game: a global volume over the whole mix, and a pause of every source.</summary>
public static class AudioListener
{
    private static float volume = 1f;
    private static bool pause;

    /// <summary>0..1 over everything that plays; the ad layer sets it to 0 while a full-screen ad is shown.</summary>
    public static float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == volume)
                return;
            volume = clamped;
            AudioEngine.Send(new MixCommand(MixCommandKind.ListenerVolume) { Value = clamped });
        }
    }

    /// <summary>While set, no source advances or sounds.</summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            if (value == pause)
                return;
            pause = value;
            AudioEngine.Send(new MixCommand(MixCommandKind.ListenerPause) { Flag = value });
        }
    }

    internal static void Reset()
    {
        volume = 1f;
        pause = false;
    }
}
