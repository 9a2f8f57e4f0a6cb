/*
 * Tests the pose of a skeleton without drawing it: world transforms, the return to the setup pose
 * and the choice of attachments through skins. Setup values live in the figure's data and are
 * changed there before the Skeleton is built; the skeleton's own bones and slots are then altered
 * freely. World positions are worked out by UpdateWorldTransform, so it has to run after a change
 * before they are read.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Tests.Animation;

public sealed class SkeletonPoseTests
{
    [Fact]
    public void World_transforms_follow_the_parent_chain_with_rotation_scale_and_skeleton_scale()
    {
        var figure = new TestFigure();
        figure.Body.Rotation = 90f;
        figure.Body.ScaleY = 2f;
        var skeleton = new Skeleton(figure.Data);
        // The arm's offset (0, 20) becomes (0, 40) by the body's scale, then (-40, 0) by its turn,
        // then (-40, 10) from the body's position.
        skeleton.UpdateWorldTransform();

        // The arm sits 20 up the body; the body's y is doubled then turned a quarter counter-clockwise.
        TestFigure.AssertNear(new Vector2(-40, 10), skeleton.FindBone("arm")!.WorldPosition);

        // A negative scale mirrors the whole figure around the skeleton's origin, turning x -40
        // into 40.
        skeleton.ScaleX = -1f;
        skeleton.UpdateWorldTransform();
        TestFigure.AssertNear(new Vector2(40, 10), skeleton.FindBone("arm")!.WorldPosition);
    }

    [Fact]
    public void Setup_pose_restores_bones_and_slots()
    {
        var figure = new TestFigure();
        figure.BodySlot.Color = Color.Blue;
        var skeleton = new Skeleton(figure.Data);
        var arm = skeleton.FindBone("arm")!;
        var slot = skeleton.FindSlot("body")!;
        arm.Rotation = 45f;
        arm.X = 3f;
        slot.Color = Color.Green;
        slot.SetAttachment(null);

        // Resets bones alone: the slot stays empty until the slots are reset by their own call.
        skeleton.SetBonesToSetupPose();
        Assert.Equal((0f, 0f), (arm.Rotation, arm.X));
        Assert.Null(slot.Attachment);

        skeleton.SetSlotsToSetupPose();
        Assert.Equal(Color.Blue, slot.Color);
        Assert.Same(figure.Square, slot.Attachment);
    }

    [Fact]
    public void A_skin_falls_back_to_the_default_skin_and_combined_skins_let_later_ones_win()
    {
        var figure = new TestFigure();
        var skeleton = new Skeleton(figure.Data);
        Assert.Same(figure.Square, skeleton.FindSlot("body")!.Attachment);

        // "red" holds just the body's square, so the arm's disc has to come from the default skin.
        skeleton.SetSkin("red");
        Assert.Same(figure.RedSquare, skeleton.FindSlot("body")!.Attachment);
        Assert.NotNull(skeleton.FindSlot("arm")!.Attachment);

        var blue = new ShapeAttachment("square").Ellipse(0, 0, 3, 3, Color.Blue);
        var blueSkin = new Skin("blue");
        blueSkin.SetAttachment(figure.BodySlot.Index, "square", blue);
        var combined = new Skin("mix");
        // Both skins hold an entry for the body slot under "square", so the one added last, blue,
        // replaces the red one.
        combined.AddSkin(figure.Data.FindSkin("red")!);
        combined.AddSkin(blueSkin);
        skeleton.SetSkin(combined);
        Assert.Same(blue, skeleton.FindSlot("body")!.Attachment);
        // A skin asked directly does not fall back; the fallback belongs to the skeleton, which
        // also gives null when neither skin has the name.
        Assert.Null(combined.GetAttachment(figure.ArmSlot.Index, "disc"));
        Assert.Null(skeleton.GetAttachment(figure.ArmSlot.Index, "missing"));
    }

    [Fact]
    public void Unknown_skin_name_is_refused()
    {
        var skeleton = new Skeleton(new TestFigure().Data);
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("nope"));
    }
}
