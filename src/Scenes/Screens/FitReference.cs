using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Scenes.Screens;

/// <summary>
/// Keeps the 1920×1080 layout whole inside a parent that is smaller (the area a banner leaves): the rectangle is
/// scaled down until the reference fits, and grows to fill a parent that is larger.
/// </summary>
public sealed class FitReference : MonoBehaviour
{
    public static readonly Vector2 Reference = new(1920f, 1080f);

    protected override void LateUpdate()
    {
        if (Transform.Parent is not RectTransform parent)
            return;
        var size = parent.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var scale = MathF.Min(1f, MathF.Min(size.X / Reference.X, size.Y / Reference.Y));
        var rect = RectTransform.Of(GameObject);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size / scale;
        rect.LocalScale = new Vector3(scale, scale, 1f);
    }
}
