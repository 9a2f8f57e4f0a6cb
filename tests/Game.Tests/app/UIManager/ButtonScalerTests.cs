/*
 * Presses and releases the pointer over a button with a ButtonScaler, and checks its scale midway
 * through each change and after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

public sealed class ButtonScalerTests : EngineTestBase
{
    [Fact]
    public void PressShrinksInAFewFramesAndReleaseRestoresOnUnscaledTimeWithoutAnAudioManager()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("button", canvas.Transform);
        go.AddComponent<Image>().Color = Color.White;
        var scaler = go.AddComponent<ButtonScaler>();
        scaler.endScale = new Vector3(0.8f);
        // With game time stopped, the scale can move only on unscaled time.
        Time.TimeScale = 0f;
        var centre = new Vector2(960, 540);
        Host.Step();

        Host.Input.PressPointer(centre);
        Host.Step(2);
        // The range leaves out both 0.8 and 1, so a scale that jumps or does not move fails.
        Assert.InRange(go.Transform.LocalScale.X, 0.81f, 0.99f);
        Host.Step(2);
        Assert.Equal(0.8f, go.Transform.LocalScale.X, 4);

        Host.Input.ReleasePointer(centre);
        Host.Step(4);
        Assert.InRange(go.Transform.LocalScale.X, 0.81f, 0.99f);
        Host.Step(4);
        Assert.Equal(1f, go.Transform.LocalScale.X, 4);
    }
}
