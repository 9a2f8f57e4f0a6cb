/*
 * Checks that VibrationManager turns a HapticType into a vibration of fixed length, and when it
 * stays still. The constructor installs a DesktopVibrator, creates the game data and the manager,
 * and steps once so that the manager starts. The vibrator must be in place before that step,
 * because the manager keeps to what it found while starting. As the vibrator logs its requests, an
 * empty log means that nothing was asked of it.
 */
using Engine.Core;
using Game.Tests.Core;
using Platform.Vibration;
using Quorel;
using Quorel.Services;

namespace Game.Tests.Audio;

/// <summary>Haptics on the desktop vibrator, which logs each request.</summary>
public class VibrationManagerTests : GameDataTestBase
{
    private readonly GameData data;
    private readonly VibrationManager vibration;

    public VibrationManagerTests()
    {
        PlatformServices.Vibrator = new DesktopVibrator();
        data = CreateGameData();
        vibration = new GameObject("Vibration").AddComponent<VibrationManager>();
        Host.Step();
    }

    [Theory]
    [InlineData(HapticType.VerySmall, 35)]
    [InlineData(HapticType.Tiny, 40)]
    [InlineData(HapticType.Small, 45)]
    [InlineData(HapticType.Medium, 50)]
    [InlineData(HapticType.Large, 60)]
    [InlineData(HapticType.VeryLarge, 70)]
    [InlineData(HapticType.Huge, 80)]
    [InlineData(HapticType.Gigantic, 90)]
    [InlineData(HapticType.Enormous, 100)]
    [InlineData(HapticType.Immense, 150)]
    public void EachLevelVibratesForItsLength(HapticType type, int milliseconds)
    {
        using var log = new LogCapture();

        vibration.Vibrate(type);

        Assert.Equal([$"Vibrate {milliseconds} ms"], log.Texts);
    }

    [Fact]
    public void NoneDoesNotVibrate()
    {
        using var log = new LogCapture();

        vibration.Vibrate(HapticType.None);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void NothingVibratesWhileVibrationIsSwitchedOff()
    {
        // Changed after the manager has started, so the flag must be looked up when Vibrate is
        // called.
        data.Vibrate = false;
        using var log = new LogCapture();

        vibration.Vibrate(HapticType.Medium);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void APlatformWithoutAVibratorStaysStill()
    {
        // Removes the manager from the constructor, which had already started with a vibrator.
        EngineObject.DestroyImmediate(vibration.GameObject);
        PlatformServices.Vibrator = null;
        var withoutVibrator = new GameObject("Vibration").AddComponent<VibrationManager>();
        Host.Step();
        // Installed only after the new manager has started. It makes the empty log meaningful: a
        // manager that looked up the vibrator on each call would log a request here.
        PlatformServices.Vibrator = new DesktopVibrator();
        using var log = new LogCapture();

        withoutVibrator.Vibrate(HapticType.Huge);

        Assert.Empty(log.Lines);
    }
}
