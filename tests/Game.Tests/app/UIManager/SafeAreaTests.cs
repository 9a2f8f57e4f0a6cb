/*
 * Checks that SafeArea fits its panel to the window as frames run, follows a resize, and destroys
 * an object that has no RectTransform. Results are read from the panel's anchors and the captured
 * log.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

public sealed class SafeAreaTests : EngineTestBase
{
    [Fact]
    public void TheDesktopSafeAreaIsTheWholeWindowAndAResizeIsApplied()
    {
        var panel = new GameObject("content");
        RectTransform.Of(panel);
        var area = panel.AddComponent<SafeArea>();
        area.Logging = true;
        using var log = new LogCapture();
        Screen.SetSize(800, 600);
        // Two frames but one log line below: an unchanged area is not applied again.
        Host.Step(2);

        Assert.Equal(Vector2.Zero, area.Panel!.AnchorMin);
        Assert.Equal(Vector2.One, area.Panel.AnchorMax);
        Assert.Equal(["New safe area applied to content: x=0, y=0, w=800, h=600 on full extents w=800, h=600"], log.Texts);
        Assert.Equal(ScreenOrientation.Landscape, area.LastOrientation);

        Screen.SetSize(600, 800);
        Host.Step();
        Assert.Equal(ScreenOrientation.Portrait, area.LastOrientation);
        Assert.Equal(2, log.Texts.Count());
    }

    [Fact]
    public void AnObjectWithoutARectangleIsReportedAndDestroyed()
    {
        // Capture starts before the component is added, so an error logged at that moment is
        // caught too.
        using var log = new LogCapture();
        var plain = new GameObject("plain");
        plain.AddComponent<SafeArea>();
        Host.Step();

        Assert.Contains((LogLevel.Error, "Cannot apply safe area - no RectTransform found on plain"), log.Lines);
        Assert.False(EngineObject.Exists(plain));
    }
}
