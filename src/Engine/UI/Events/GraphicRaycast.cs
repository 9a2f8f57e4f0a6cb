using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the raycast-target graphics under a screen point by walking the canvas layers in drawing order,
/// then reverses the hits so the topmost comes first. A mask hides its subtree outside its rectangle;
/// a canvas group that does not block raycasts lets the graphics below it through.
/// </summary>
internal static class GraphicRaycast
{
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        foreach (var layer in CanvasRegistry.LayersBackToFront().ToArray())
        {
            if (layer.GetComponent<GraphicRaycaster>() is { Enabled: false })
                continue;
            var parent = layer.Transform.Parent;
            var inherited = parent is null ? GroupState.None : GroupState.At(parent);
            Collect(layer.Transform, layer, screenPoint, inherited, results);
        }
        results.Reverse();
        for (var i = 0; i < results.Count; i++)
            results[i] = results[i] with { Depth = results.Count - 1 - i };
    }

    private static void Collect(Transform node, Canvas layer, Vector2 screenPoint, GroupState groups, List<RaycastResult> results)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
            return;
        // A nested canvas with its own sorting is a layer of its own; a disabled one hides its subtree.
        if (node != layer.Transform && gameObject.GetComponent<Canvas>() is { } nested && (!nested.Enabled || nested.IsLayer))
            return;
        groups = groups.WithGroupsOn(gameObject);
        var rect = node as RectTransform;
        if (rect is not null && ClipsChildren(gameObject) && !rect.ContainsScreenPoint(screenPoint))
            return;

        if (groups.BlocksRaycasts && rect is not null)
        {
            foreach (var component in gameObject.Components)
            {
                if (component is Graphic { Enabled: true, RaycastTarget: true } graphic && rect.ContainsScreenPoint(screenPoint))
                    results.Add(new RaycastResult(gameObject, graphic, layer, 0, screenPoint));
            }
        }
        foreach (var child in node.Children)
            Collect(child, layer, screenPoint, groups, results);
    }

    private static bool ClipsChildren(GameObject gameObject)
    {
        foreach (var component in gameObject.Components)
        {
            if (component is Mask { Enabled: true } or RectMask2D { Enabled: true })
                return true;
        }
        return false;
    }
}
