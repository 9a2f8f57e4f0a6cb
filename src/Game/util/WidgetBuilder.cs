/*
 * Creates one child object under the given parent for each call, adds an Image or Text to it,
 * fills in the look and position, and returns the component for further changes. No state is kept
 * between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Quorel;

/// <summary>The two plain pieces code-built screens start from: a rounded box and a centred bold label.</summary>
public static class WidgetBuilder
{
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float cornerRadius)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        var rect = image.RectTransform;
        // Equal anchors make SizeDelta the box's full size, whatever the parent's size.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, int size, Color color, Vector2 offset, Vector2 box)
    {
        var text = new GameObject(name, parent).AddComponent<Text>();
        var rect = text.RectTransform;
        rect.SizeDelta = box;
        rect.AnchoredPosition = offset;
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        // Text too long for its box runs past the edges instead of being wrapped or cut.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        // Clicks pass through the label to whatever lies beneath it.
        text.RaycastTarget = false;
        return text;
    }
}
