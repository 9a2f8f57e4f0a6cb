using Engine.Core;

namespace Engine.UI;

/// <summary>Where interface objects stand in the drawing order: the later an object draws, the more it is in front.</summary>
public static class DrawOrder
{
    /// <summary>The object's place in the drawing order of every canvas layer, back to front; -1 when no layer draws it.</summary>
    public static int IndexOf(GameObject target)
    {
        var index = 0;
        foreach (var layer in CanvasRegistry.LayersBackToFront().ToArray())
        {
            if (Find(layer.Transform, layer, target, ref index))
                return index;
        }
        return -1;
    }

    /// <summary>
    /// Whether a click at the middle of the object's rectangle would reach it: it is shown, and nothing that takes
    /// presses lies over that point.
    /// </summary>
    public static bool IsClickable(GameObject target)
    {
        if (!target.ActiveInHierarchy || target.Transform is not RectTransform rect)
            return false;
        var hits = EventSystem.RaycastAll(rect.GetScreenRect().Center);
        return hits.Count > 0 && EventDispatch.FindHandler<IPointerClickHandler>(hits[0].GameObject) == target;
    }

    private static bool Find(Transform node, Canvas layer, GameObject target, ref int index)
    {
        if (!node.GameObject.ActiveInHierarchy)
            return false;
        if (node != layer.Transform && node.GameObject.GetComponent<Canvas>() is { } nested && (!nested.Enabled || nested.IsLayer))
            return false;
        if (node.GameObject == target)
            return true;
        index++;
        foreach (var child in node.Children)
        {
            if (Find(child, layer, target, ref index))
                return true;
        }
        return false;
    }
}
