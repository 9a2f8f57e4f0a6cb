/*
 * Tests how an animation's keys turn into bone and slot values at a given time. Each animation is
 * applied straight to a skeleton, without an AnimationState, so the time passed in is the time
 * sampled. Numeric keys ease between their values, while attachment keys switch at their time.
 */
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Tests.Animation;

using Animation = Engine.Animation.Animation;

public sealed class TimelineTests
{
    // Smooth steps between keys: a quarter of the way in time is 5/32 of the way in value.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 90f * 5f / 32f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(3f, 90f)]
    public void Rotation_eases_between_keys_and_holds_past_the_last(float time, float expected)
    {
        var figure = new TestFigure();
        var skeleton = new Skeleton(figure.Data);
        // Swing turns from 0 to 90 degrees in 1 s. At 0.25 s the eased share is 3t² - 2t³ = 5/32,
        // or 14.06 degrees; at 3 s the last key's 90 holds, without looping.
        figure.Swing.Apply(skeleton, time, 1f);
        Assert.Equal(expected, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Translation_adds_scale_multiplies_colour_blends_and_attachments_step()
    {
        var figure = new TestFigure();
        figure.Body.ScaleX = 2f;
        var animation = new Animation("all", 1f)
            .Translate(figure.Body, (0f, 0f, 0f), (1f, 10f, 0f))
            .Scale(figure.Body, (0f, 1f, 1f), (1f, 3f, 1f))
            .SlotColor(figure.BodySlot, (0f, Color.White), (1f, Color.Black))
            .SlotAttachment(figure.ArmSlot, (0f, "disc"), (0.6f, null));
        var skeleton = new Skeleton(figure.Data);
        skeleton.SetBonesToSetupPose();
        // Halfway, translation adds 5 to x and leaves the setup y of 10. Scale reaches 2 and
        // multiplies the setup scale of 2, giving 4.
        animation.Apply(skeleton, 0.5f, 1f);

        var body = skeleton.FindBone("body")!;
        Assert.Equal(5f, body.X, 3);
        Assert.Equal(10f, body.Y, 3);
        Assert.Equal(4f, body.ScaleX, 3);
        Assert.Equal(0.5f, skeleton.FindSlot("body")!.Color.R, 3);
        Assert.NotNull(skeleton.FindSlot("arm")!.Attachment);

        // The key's own time already counts: at exactly 0.6 s the slot is emptied, while at 0.5 s
        // it still held the disc.
        animation.Apply(skeleton, 0.6f, 1f);
        Assert.Null(skeleton.FindSlot("arm")!.Attachment);
    }

    [Fact]
    public void Keys_out_of_time_order_are_refused()
    {
        var figure = new TestFigure();
        // The refusal comes while the animation is built, before it is ever applied.
        Assert.Throws<ArgumentException>(() => new Animation("bad", 1f).Rotate(figure.Arm, (1f, 0f), (0f, 10f)));
    }
}
