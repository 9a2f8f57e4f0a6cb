/*
 * Capture stores each shown attachment with its world matrix and combined colour, so Draw does not
 * follow the skeleton's later movement. Alpha restarts at 1 with each capture and scales the whole
 * image when drawn.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>One after-image: the attachments of a skeleton frozen in world space, with their colours, fading out.</summary>
internal sealed class GhostImage
{
    private readonly List<(Attachment attachment, Matrix3x2 boneToWorld, Color color)> parts = [];

    public float Alpha { get; set; }

    public void Capture(Skeleton skeleton, Matrix3x2 skeletonToWorld)
    {
        parts.Clear();
        var skeletonColor = new Color(skeleton.R, skeleton.G, skeleton.B, skeleton.A);
        foreach (var slot in skeleton.DrawOrder)
        {
            // Matrices apply left to right, bone to skeleton and then to world, so the bones'
            // world matrices must be up to date here.
            if (slot.Attachment is { } attachment)
                parts.Add((attachment, slot.Bone.WorldMatrix * skeletonToWorld, slot.Color * skeletonColor));
        }
        Alpha = 1f;
    }

    public void Draw(Matrix3x2 worldToScreen, Color tint, IRenderer renderer)
    {
        // Only alpha fades: a tint alpha of 0.8 at Alpha 0.5 gives 0.4.
        var faded = tint with { A = tint.A * Alpha };
        foreach (var (attachment, boneToWorld, color) in parts)
        {
            var c = color * faded;
            if (c.A > 0f)
                SkeletonDrawer.DrawAttachment(attachment, boneToWorld * worldToScreen, c, renderer);
        }
    }
}
