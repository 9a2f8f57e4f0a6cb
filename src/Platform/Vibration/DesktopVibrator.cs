using Engine.Core;

namespace Platform.Vibration;

/// <summary>A desktop has no motor: each request is written to the log ("Vibrate 50 ms"), so runs and traces show it.</summary>
public sealed class DesktopVibrator : IVibrator
{
    public void Vibrate(long milliseconds) => Log.Info($"Vibrate {milliseconds} ms");
}
