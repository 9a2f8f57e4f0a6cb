namespace Platform.Vibration;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>One vibration of this length at the device's default strength.</summary>
    void Vibrate(long milliseconds);
}
