using Engine.Animation;
using Engine.Core;
using Engine.Graphics;

namespace Game.Tests.animation.Spine;

/// <summary>
/// A character skeleton as the controllers expect one: skins "default", "S0" and "S1" (each with its own
/// face), a "body" slot and the animations "idle" (1 s), "animation" and "animation2" (0.5 s each, the first
/// with a "beat" event halfway).
/// </summary>
internal static class SpineFigure
{
    public static SkeletonDataAsset CreateAsset(string name = "figure")
    {
        var data = new SkeletonData(name);
        var root = data.AddBone("root", null, 0, 0);
        var head = data.AddBone("head", root, 0, 50);
        var body = data.AddSlot("body", root, "body");
        var face = data.AddSlot("face", head, "face");
        var defaults = data.AddSkin(new Skin("default"));
        defaults.SetAttachment(body.Index, "body", new ShapeAttachment("body").RoundedRect(-20, 0, 40, 40, 8, Color.White));
        defaults.SetAttachment(face.Index, "face", new ShapeAttachment("face").Ellipse(0, 0, 15, 15, Color.Gray));
        foreach (var (skin, color) in new[] { ("S0", Color.Yellow), ("S1", Color.Black) })
            data.AddSkin(new Skin(skin)).SetAttachment(face.Index, "face", new ShapeAttachment("face").Ellipse(0, 0, 15, 15, color));
        data.AddAnimation(new Engine.Animation.Animation("idle", 1f).Scale(root, (0f, 1f, 1f), (0.5f, 1f, 1.05f), (1f, 1f, 1f)));
        data.AddAnimation(new Engine.Animation.Animation("animation", 0.5f).Rotate(head, (0f, 0f), (0.25f, 10f), (0.5f, 0f)).Event(0.25f, "beat"));
        data.AddAnimation(new Engine.Animation.Animation("animation2", 0.5f).Rotate(head, (0f, 0f), (0.25f, -10f), (0.5f, 0f)));
        return new SkeletonDataAsset(data);
    }

    /// <summary>A UI skeleton showing the figure; without an asset it stays unready (no animation state).</summary>
    public static SkeletonGraphic CreateGraphic(SkeletonDataAsset? asset, string name = "skeleton")
    {
        var graphic = new GameObject(name).AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = asset;
        graphic.Initialize(false);
        return graphic;
    }

    /// <summary>The face a skin of the figure shows.</summary>
    public static Attachment? SkinFace(SkeletonDataAsset asset, string skin)
    {
        var data = asset.GetSkeletonData();
        return data.FindSkin(skin)!.GetAttachment(data.FindSlot("face")!.Index, "face");
    }

    public static Attachment? Face(SkeletonGraphic graphic) => graphic.Skeleton!.FindSlot("face")!.Attachment;
}
