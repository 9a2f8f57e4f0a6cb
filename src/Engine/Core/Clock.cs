namespace Engine.Core;

/// <summary>Wall-clock dates for game logic. Tests replace <see cref="NowProvider"/> to fix the date.</summary>
public static class Clock
{
    public static Func<DateTime> NowProvider { get; set; } = () => DateTime.Now;

    public static DateTime Now => NowProvider();

    public static DateTime UtcNow => Now.ToUniversalTime();
}
