using Platform.Vibration;
using Quorel.Services;

namespace Quorel;

/// <summary>Haptic feedback: one vibration of the level's length, when the player has vibration switched on.</summary>
public sealed class VibrationManager : SingletonMonoBehaviour<VibrationManager>
{
    private IVibrator? vibrator;

    /// <summary>The vibration length of a level in milliseconds; 0 for none.</summary>
    public static int LengthOf(HapticType type) => type switch
    {
        HapticType.VerySmall => 35,
        HapticType.Tiny => 40,
        HapticType.Small => 45,
        HapticType.Medium => 50,
        HapticType.Large => 60,
        HapticType.VeryLarge => 70,
        HapticType.Huge => 80,
        HapticType.Gigantic => 90,
        HapticType.Enormous => 100,
        HapticType.Immense => 150,
        _ => 0,
    };

    public void Vibrate(HapticType type)
    {
        if (GameData.Instance?.Vibrate != true)
            return;
        var length = LengthOf(type);
        if (length > 0)
            vibrator?.Vibrate(length);
    }

    // Looked up once; a platform without a vibrator leaves it unset and nothing vibrates.
    protected override void Start() => vibrator = PlatformServices.Vibrator;
}
