/*
 * Walks one layer's hierarchy recursively, passing alpha down as an argument so that a group
 * affects its own subtree and not its siblings. Each node scans its components once for canvases,
 * groups and masks, draws its own graphics, then pushes its clip and visits its children. The
 * static clip list mirrors the renderer's clip stack, outermost first, so that clips can be lifted
 * and put back. Because that list is shared, one draw must finish before another starts.
 */
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// Draws one canvas layer depth first: an object's graphics, then its children in sibling order.
/// Masks clip their subtree; a graphic that is not maskable lifts every clip while it draws.
/// </summary>
internal static class CanvasDrawer
{
    private static readonly List<RectF> clips = [];

    public static void Draw(Canvas layer, UIDrawContext context)
    {
        clips.Clear();
        var parent = layer.Transform.Parent;
        // Starts from the parent because DrawNode applies the layer's own groups; starting at the
        // layer itself would count them twice.
        var inherited = parent is null ? GroupState.None : GroupState.At(parent);
        DrawNode(layer.Transform, layer, inherited.Alpha, context);
        while (clips.Count > 0)
            PopClip(context.Renderer);
    }

    private static void DrawNode(Transform node, Canvas layer, float alpha, UIDrawContext context)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
            return;

        var components = gameObject.Components;
        Canvas? nested = null;
        Mask? mask = null;
        var clipsChildren = false;
        var graphics = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            switch (component.DrawRole)
            {
                case DrawRole.None:
                    break;
                case DrawRole.Graphic:
                    graphics++;
                    break;
                case DrawRole.Canvas when nested is null && !component.IsDestroyed:
                    // Disabled canvases are recorded too, since the check after the loop needs
                    // them to hide their subtree.
                    nested = Unsafe.As<Canvas>(component);
                    break;
                case DrawRole.CanvasGroup when Unsafe.As<CanvasGroup>(component) is { Enabled: true } group:
                    // Under an inherited 0.5, a group of 0.5 gives 0.25, or 0.5 if it ignores its
                    // parents.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case DrawRole.Mask when Unsafe.As<Mask>(component) is { Enabled: true } m:
                    mask = m;
                    clipsChildren = true;
                    break;
                case DrawRole.RectMask when Unsafe.As<RectMask2D>(component).Enabled:
                    clipsChildren = true;
                    break;
            }
        }
        // A nested canvas with its own sorting is a layer of its own; a disabled one hides its subtree.
        if (nested is not null && node != layer.Transform && (!nested.Enabled || nested.IsLayer))
            return;
        // Ends the whole branch, so even a group further down that ignores its parents is not
        // reached.
        if (alpha <= 0f)
            return;

        context.Alpha = alpha;
        // By index: a graphic drawn for the first time may give its object a rectangle, replacing the transform entry.
        for (var i = 0; graphics > 0 && i < components.Count; i++)
        {
            if (components[i].DrawRole == DrawRole.Graphic && Unsafe.As<Graphic>(components[i]) is { Enabled: true } graphic && (mask is null || mask.ShowMaskGraphic))
                DrawGraphic(graphic, context);
        }

        // Pushed after the node's own graphics, so these are clipped by ancestors' masks but not
        // by their own.
        if (clipsChildren && node is RectTransform rect)
        {
            var area = rect.GetScreenRect();
            clips.Add(area);
            context.Renderer.PushClip(area);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i], layer, alpha, context);
        if (clipsChildren && node is RectTransform)
            PopClip(context.Renderer);
    }

    private static void DrawGraphic(Graphic graphic, UIDrawContext context)
    {
        if (graphic.Maskable || clips.Count == 0)
        {
            graphic.Draw(context);
            return;
        }
        // Pops the renderer only; the list keeps the areas so that the loop below can push them
        // back in their original order.
        for (var i = 0; i < clips.Count; i++)
            context.Renderer.PopClip();
        graphic.Draw(context);
        for (var i = 0; i < clips.Count; i++)
            context.Renderer.PushClip(clips[i]);
    }

    private static void PopClip(IRenderer renderer)
    {
        clips.RemoveAt(clips.Count - 1);
        renderer.PopClip();
    }
}
