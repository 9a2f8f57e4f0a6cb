/*
 * Turns four bus events into writes to the global time scale and physics step. Slow motion sets
 * both at once, then Update raises only the time scale frame by frame until it reaches 1, where
 * the saved physics step is put back. A pause freezes that ramp without cancelling it, so it goes
 * on from the same value after continuing.
 */
using System.Globalization;
using Engine.Core;

namespace Quorel;

/// <summary>
/// Drives the engine's time scale from the bus: pause and continue, slow motion that eases back to normal time
/// over <see cref="slowdownLength"/> seconds of real time, and an immediate return to normal time.
/// </summary>
public sealed class TimeManager : SingletonMonoBehaviour<TimeManager>
{
    /// <summary>The physics step at normal speed that slow motion scales.</summary>
    private const float NormalFixedDeltaTime = 0.02f;

    public static bool isPause;

    public float slowdownFactor = 0.05f;
    public float slowdownLength = 2f;
    public float currentTimeScale = 1f;
    public float startFixedDeltaTime;
    public bool isSlomotion;

    public void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        Log.Info("Timescale : " + scale.ToString(CultureInfo.InvariantCulture));
    }

    public void SetPause(bool pause)
    {
        isPause = pause;
        SetTimeScale(pause ? 0f : 1f);
    }

    public void DoSlomotion() => StartSlomotion(slowdownFactor);

    protected override void Start()
    {
        EventDispatcher.RegisterListener(EventID.PauseGame, PauseGameEventRegisterListener);
        EventDispatcher.RegisterListener(EventID.ContinueGame, ContinueGameEventRegisterListener);
        EventDispatcher.RegisterListener(EventID.Slomotion, SlomotionEventRegisterListener);
        EventDispatcher.RegisterListener(EventID.ResetTime, ResetTimeEventRegisterListener);
        // Must be read before any slow motion changes the step, since EndSlomotion restores this
        // value.
        startFixedDeltaTime = Time.FixedDeltaTime;
    }

    protected override void Update()
    {
        if (isPause || !isSlomotion)
            return;
        // Unscaled time keeps the ramp's pace independent of the slowed clock. With the defaults
        // it gains 0.5 per real second, so 0.05 reaches 1 after about 1.9 seconds.
        currentTimeScale += 1f / slowdownLength * Time.UnscaledDeltaTime;
        currentTimeScale = Math.Clamp(currentTimeScale, 0f, 1f);
        SetTimeScale(currentTimeScale);
        if (currentTimeScale >= 1f)
            EndSlomotion();
    }

    protected override void OnDestroy()
    {
        // The bus is static and would otherwise keep calling this destroyed component.
        EventDispatcher.RemoveListener(EventID.PauseGame, PauseGameEventRegisterListener);
        EventDispatcher.RemoveListener(EventID.ContinueGame, ContinueGameEventRegisterListener);
        EventDispatcher.RemoveListener(EventID.Slomotion, SlomotionEventRegisterListener);
        EventDispatcher.RemoveListener(EventID.ResetTime, ResetTimeEventRegisterListener);
    }

    private void PauseGameEventRegisterListener(object? sender, object[]? param) => SetPause(true);

    private void ContinueGameEventRegisterListener(object? sender, object[]? param) => SetPause(false);

    private void SlomotionEventRegisterListener(object? sender, object[]? param) =>
        StartSlomotion(param is { Length: > 0 } && param[0] is int scale ? scale : slowdownFactor);

    private void ResetTimeEventRegisterListener(object? sender, object[]? param) => EndSlomotion();

    private void StartSlomotion(float scale)
    {
        SetTimeScale(scale);
        isSlomotion = true;
        currentTimeScale = scale;
        // The step shrinks with the scale, 0.02 * 0.05 = 0.001 by default, so physics still steps
        // about as often in real time.
        Time.FixedDeltaTime = NormalFixedDeltaTime * scale;
    }

    private void EndSlomotion()
    {
        isSlomotion = false;
        currentTimeScale = 1f;
        // Also lifts a pause, so a ResetTime event resumes a paused game.
        SetPause(false);
        Time.FixedDeltaTime = startFixedDeltaTime;
    }
}
