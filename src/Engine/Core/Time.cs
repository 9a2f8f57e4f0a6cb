namespace Engine.Core;

/// <summary>Frame time, advanced once per frame by <see cref="EngineLoop"/>.</summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame: unscaled delta × time scale.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static float ScaledTime { get; private set; }

    public static float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up; on the headless host this is the sum of the fixed steps.</summary>
    public static float RealtimeSinceStartup => (float)realtime();

    public static float FixedDeltaTime { get; set; } = 0.02f;

    public static int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 means as fast as possible.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    private static Func<double> realtime = () => UnscaledTime;

    /// <summary>Lets a host report real elapsed time (the window host reads a stopwatch).</summary>
    public static void SetRealtimeSource(Func<double> source) => realtime = source;

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        ScaledTime += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = ScaledTime = UnscaledTime = 0f;
        FixedDeltaTime = 0.02f;
        FrameCount = 0;
        TargetFrameRate = 60;
        realtime = () => UnscaledTime;
    }
}
