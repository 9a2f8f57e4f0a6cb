using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quorel;

/// <summary>
/// A development aid: rebuilds this object's hierarchy as interface rectangles under a new scaled overlay canvas.
/// <see cref="dir"/> is where exported pictures belong; this build exports none.
/// </summary>
public sealed class ConvertToCanvas : MonoBehaviour
{
    public string dir = "Assets/Sprites";

    public void SetDirectory(string fullPath) => dir = fullPath;

    /// <summary>Creates "Canvas" for the reference resolution and converts the children into a full-stretch rectangle named after this object.</summary>
    public void Convert(Vector2 referenceResolution)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = referenceResolution;
        scaler.ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = CreateStretched(Name, canvasObject.Transform);
        ConvertChildren(Transform, root);
    }

    /// <summary>Makes the rectangle a full-width band: "header" at the top, "footer" at the bottom, "mid" across the middle.</summary>
    public static void SetRectTransform(RectTransform obj, string type)
    {
        (float AnchorY, float PositionY, float Height)? band = type switch
        {
            "header" => (1f, -150f, 300f),
            "footer" => (0f, 150f, 300f),
            "mid" => (0.5f, 0f, 500f),
            _ => null,
        };
        if (band is not { } b)
            return;
        obj.AnchorMin = new Vector2(0f, b.AnchorY);
        obj.AnchorMax = new Vector2(1f, b.AnchorY);
        obj.AnchoredPosition = new Vector2(0f, b.PositionY);
        obj.SizeDelta = new Vector2(0f, b.Height);
    }

    /// <summary>From the last child to the first, so the rebuilt siblings come out in reverse order.</summary>
    private static void ConvertChildren(Transform source, RectTransform target)
    {
        for (var i = source.ChildCount - 1; i >= 0; i--)
        {
            var child = source.GetChild(i);
            ConvertChildren(child, CreateStretched(child.Name, target));
        }
    }

    private static RectTransform CreateStretched(string name, Transform parent)
    {
        var rect = RectTransform.Of(new GameObject(name, parent));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
