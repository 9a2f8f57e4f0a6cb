namespace Engine.Core;

/// <summary>Frame time, advanced once per frame by <see cref="EngineLoop"/>.</summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame: unscaled delta × time scale.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static float ScaledTime => (float)ScaledTimeAsDouble;

    public static float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Scaled seconds since start-up, summed in double precision so long sessions do not drift.</summary>
    public static double ScaledTimeAsDouble { get; private set; }

    public static double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Real seconds since start-up; on the headless host this is the sum of the fixed steps.</summary>
    public static float RealtimeSinceStartup => (float)realtime();

    public static double RealtimeSinceStartupAsDouble => realtime();

    public static float FixedDeltaTime { get; set; } = 0.02f;

    public static int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 means as fast as possible.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    private static Func<double> realtime = () => UnscaledTimeAsDouble;

    /// <summary>Lets a host report real elapsed time (the window host reads a stopwatch).</summary>
    public static void SetRealtimeSource(Func<double> source) => realtime = source;

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTimeAsDouble += unscaledDelta;
        ScaledTimeAsDouble += (double)unscaledDelta * timeScale;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        ScaledTimeAsDouble = UnscaledTimeAsDouble = 0;
        FixedDeltaTime = 0.02f;
        FrameCount = 0;
        TargetFrameRate = 60;
        realtime = () => UnscaledTimeAsDouble;
    }
}
