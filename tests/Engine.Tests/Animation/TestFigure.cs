using System.Numerics;
using Engine.Animation;
using Engine.Graphics;

namespace Engine.Tests.Animation;

using Animation = Engine.Animation.Animation;

/// <summary>
/// A small figure: a root, a body 10 units up, an arm 20 units up the body. The body slot shows a square,
/// the arm slot a disc; skin "red" replaces the square, the default skin holds both.
/// </summary>
internal sealed class TestFigure
{
    public TestFigure()
    {
        Data = new SkeletonData("figure") { Width = 40, Height = 60 };
        Root = Data.AddBone("root", null, 0, 0);
        Body = Data.AddBone("body", Root, 0, 10);
        Arm = Data.AddBone("arm", Body, 0, 20);
        BodySlot = Data.AddSlot("body", Body, "square");
        ArmSlot = Data.AddSlot("arm", Arm, "disc");
        var defaults = Data.AddSkin(new Skin(SkeletonData.DefaultSkinName));
        defaults.SetAttachment(BodySlot.Index, "square", Square);
        defaults.SetAttachment(ArmSlot.Index, "disc", new ShapeAttachment("disc").Ellipse(0, 0, 5, 5, Color.White));
        Data.AddSkin(new Skin("red")).SetAttachment(BodySlot.Index, "square", RedSquare);
        Swing = Data.AddAnimation(new Animation("swing", 1f).Rotate(Arm, (0f, 0f), (1f, 90f)).Event(0.5f, "step"));
        Lift = Data.AddAnimation(new Animation("lift", 2f).Translate(Body, (0f, 0f, 0f), (2f, 0f, 40f)));
    }

    public SkeletonData Data { get; }

    public BoneData Root { get; }

    public BoneData Body { get; }

    public BoneData Arm { get; }

    public SlotData BodySlot { get; }

    public SlotData ArmSlot { get; }

    public ShapeAttachment Square { get; } = new ShapeAttachment("square").RoundedRect(-10, -10, 20, 20, 0, Color.White);

    public ShapeAttachment RedSquare { get; } = new ShapeAttachment("square").RoundedRect(-10, -10, 20, 20, 4, Color.Red);

    public Animation Swing { get; }

    public Animation Lift { get; }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
