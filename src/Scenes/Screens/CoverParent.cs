using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Scenes.Screens;

/// <summary>Keeps a picture at its own aspect ratio while covering its whole parent, cropping the overflow, on any window shape.</summary>
public sealed class CoverParent : MonoBehaviour
{
    public float aspect = 16f / 9f;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not RectTransform parent)
            return;
        var rect = RectTransform.Of(GameObject);
        var size = parent.Rect.Size;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size.X / size.Y > aspect ? new Vector2(size.X, size.X / aspect) : new Vector2(size.Y * aspect, size.Y);
    }
}
