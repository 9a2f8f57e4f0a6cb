/*
 * Checks that ScrollRect moves its content by pointer drags and by normalised position, and keeps
 * it within its ends. Strip builds the scene, Drag plays a gesture through the host's input, and
 * the tests read the content's anchored x. A 1000-wide row in a 400-wide viewport can travel 600,
 * so x runs from 0 at the start to -600 at the end.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : UIFixture
{
    /// <summary>A 400-wide viewport at the screen's centre holding a 1000-wide row anchored at its top-left.</summary>
    private (ScrollRect Scroll, RectTransform Content) Strip()
    {
        var canvas = CreateCanvas();
        var viewport = CreateImage(canvas, "viewport", Vector2.Zero, new Vector2(400, 100));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Of(new GameObject("content", viewport.Transform));
        // Anchor and pivot share the top-left corner, so the anchored x is directly the scroll
        // offset, with 0 meaning the row's start is in view.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(1000, 100);
        scroll.content = content;
        Host.Step();
        return (scroll, content);
    }

    private void Drag(float dx)
    {
        // A step follows each input change so that press, two moves and release are seen in
        // separate frames. The full distance must reach the content: -200 gives -200, while -2000
        // stops at -600.
        Host.Input.PressPointer(ScreenCentre);
        Host.Step();
        Host.Input.MovePointer(ScreenCentre + new Vector2(dx / 2, 0));
        Host.Step();
        Host.Input.MovePointer(ScreenCentre + new Vector2(dx, 0));
        Host.Step();
        Host.Input.ReleasePointer(ScreenCentre + new Vector2(dx, 0));
        Host.Step();
    }

    [Theory]
    [InlineData(-200f, -200f)]
    [InlineData(-2000f, -600f)]
    [InlineData(300f, 0f)]
    public void Dragging_moves_the_content_and_never_past_either_end(float drag, float expectedX)
    {
        var (_, content) = Strip();

        Drag(drag);

        Assert.Equal(expectedX, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_normalised_position_puts_the_start_or_the_end_in_view()
    {
        var (scroll, content) = Strip();

        scroll.horizontalNormalizedPosition = 1f;
        Assert.Equal(-600f, content.AnchoredPosition.X, 3);
        scroll.horizontalNormalizedPosition = 0f;
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition);
    }
}
