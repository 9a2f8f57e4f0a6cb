using System.Numerics;
using System.Runtime.CompilerServices;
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
        var layers = CanvasRegistry.LayersBackToFront();
        for (var l = 0; l < layers.Count; l++)
        {
            var layer = layers[l];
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

    /// <summary>The object of the topmost raycast-target graphic under the screen point, found front to back.</summary>
    public static GameObject? TopmostAt(Vector2 screenPoint)
    {
        var layers = CanvasRegistry.LayersBackToFront();
        for (var l = layers.Count - 1; l >= 0; l--)
        {
            var layer = layers[l];
            if (layer.GetComponent<GraphicRaycaster>() is { Enabled: false })
                continue;
            var parent = layer.Transform.Parent;
            var inherited = parent is null ? GroupState.None : GroupState.At(parent);
            if (Topmost(layer.Transform, layer, screenPoint, inherited) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The walk of <see cref="Collect"/> backwards: later children first, then the node's own graphics, last first.</summary>
    private static GameObject? Topmost(Transform node, Canvas layer, Vector2 screenPoint, GroupState groups)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
            return null;
        if (node != layer.Transform && NestedCanvas(gameObject) is { } nested && (!nested.Enabled || nested.IsLayer))
            return null;
        groups = groups.WithGroupsOn(gameObject);
        var rect = node as RectTransform;
        if (rect is not null && ClipsChildren(gameObject) && !rect.ContainsScreenPoint(screenPoint))
            return null;

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Topmost(children[i], layer, screenPoint, groups) is { } hit)
                return hit;
        }
        if (groups.BlocksRaycasts && rect is not null)
        {
            var components = gameObject.Components;
            for (var i = components.Count - 1; i >= 0; i--)
            {
                if (components[i].DrawRole == DrawRole.Graphic && Unsafe.As<Graphic>(components[i]) is { Enabled: true, RaycastTarget: true }
                    && rect.ContainsScreenPoint(screenPoint))
                    return gameObject;
            }
        }
        return null;
    }

    private static void Collect(Transform node, Canvas layer, Vector2 screenPoint, GroupState groups, List<RaycastResult> results)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
            return;
        // A nested canvas with its own sorting is a layer of its own; a disabled one hides its subtree.
        if (node != layer.Transform && NestedCanvas(gameObject) is { } nested && (!nested.Enabled || nested.IsLayer))
            return;
        groups = groups.WithGroupsOn(gameObject);
        var rect = node as RectTransform;
        if (rect is not null && ClipsChildren(gameObject) && !rect.ContainsScreenPoint(screenPoint))
            return;

        if (groups.BlocksRaycasts && rect is not null)
        {
            var components = gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && rect.ContainsScreenPoint(screenPoint))
                    results.Add(new RaycastResult(gameObject, graphic, layer, 0, screenPoint));
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], layer, screenPoint, groups, results);
    }

    /// <summary>The object's canvas, as <c>GetComponent&lt;Canvas&gt;</c> finds it, by the components' draw roles.</summary>
    private static Canvas? NestedCanvas(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].DrawRole == DrawRole.Canvas && !components[i].IsDestroyed)
                return Unsafe.As<Canvas>(components[i]);
        }
        return null;
    }

    private static bool ClipsChildren(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].DrawRole is DrawRole.Mask or DrawRole.RectMask && Unsafe.As<Behaviour>(components[i]).Enabled)
                return true;
        }
        return false;
    }
}
