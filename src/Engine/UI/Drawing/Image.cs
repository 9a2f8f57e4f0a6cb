using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A sprite drawn in the rectangle: stretched, nine-sliced or partly filled. Without a sprite it is a
/// solid rectangle of its colour, optionally with rounded corners.
/// </summary>
public class Image : Graphic
{
    private readonly UIMesh mesh = new();
    private ImageMeshKey? meshKey;
    private bool mappedToSprite;
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>The side the fill starts from: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws a simple sprite at its own aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in local units of a sprite-less image, for art drawn by code.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sprite pixels per local unit (a sprite made at 100 pixels per unit maps one pixel to one unit).</summary>
    public float PixelsPerUnit => (Sprite?.PixelsPerUnit ?? 100f) / 100f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.Size / PixelsPerUnit;
    }

    protected override void OnDraw(UIDrawContext context)
    {
        var color = DrawColor(context);
        var rect = RectTransform.Rect;
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0f)
                return;
            var filled = PreserveAspect ? FitSprite(rect) : rect;
            if (Rebuild(new ImageMeshKey(Type, filled, Sprite, FillMethod, FillOrigin, FillClockwise, fillAmount)))
                FillGeometry.Build(mesh, filled, FillMethod, FillOrigin, FillClockwise, fillAmount);
            DrawMesh(context, color);
        }
        else if (Sprite is null)
            DrawSolid(context, rect, color);
        else if (Type == ImageType.Sliced && Sprite.Border != Vector4.Zero)
        {
            if (Rebuild(new ImageMeshKey(Type, rect, Sprite, default, 0, false, 0f)))
            {
                var pixels = Sprite.Size;
                var border = Sprite.Border;
                SliceGeometry.Build(mesh, rect, border / PixelsPerUnit, new Vector4(border.X / pixels.X, border.Y / pixels.Y, border.Z / pixels.X, border.W / pixels.Y));
            }
            DrawMesh(context, color);
        }
        else
            DrawSimple(context, PreserveAspect ? FitSprite(rect) : rect, color);
    }

    private void DrawSolid(UIDrawContext context, RectF rect, Color color)
    {
        if (!context.IsAxisAligned)
        {
            DrawQuad(context, rect, color);
            return;
        }
        var screen = context.ToScreen(rect);
        if (CornerRadius > 0f)
            context.Renderer.FillRoundedRect(screen, CornerRadius * MathF.Min(context.Scale.X, context.Scale.Y), color);
        else
            context.Renderer.FillRect(screen, color);
    }

    private void DrawSimple(UIDrawContext context, RectF rect, Color color)
    {
        var sprite = Sprite!;
        if (context.IsAxisAligned)
        {
            context.Renderer.DrawTexture(sprite.Texture, sprite.Region, context.ToScreen(rect), Vector2.Zero, 0f, color);
            return;
        }
        DrawQuad(context, rect, color);
    }

    /// <summary>The whole rectangle as two triangles, for a rotated or mirrored image.</summary>
    private void DrawQuad(UIDrawContext context, RectF rect, Color color)
    {
        if (Rebuild(new ImageMeshKey(ImageType.Simple, rect, Sprite, default, 0, false, 0f)))
            mesh.AddQuad(rect, Vector2.Zero, Vector2.One);
        DrawMesh(context, color);
    }

    /// <summary>Clears the mesh for a rebuild when what it is built from has changed; false keeps the mesh as it is.</summary>
    private bool Rebuild(ImageMeshKey key)
    {
        if (meshKey == key)
            return false;
        meshKey = key;
        mesh.Clear();
        mappedToSprite = false;
        return true;
    }

    private void DrawMesh(UIDrawContext context, Color color)
    {
        if (Sprite is not null && !mappedToSprite)
        {
            mesh.MapToSprite(Sprite);
            mappedToSprite = true;
        }
        mesh.Draw(context, Sprite?.Texture, color);
    }

    /// <summary>The largest part of the rectangle with the sprite's aspect ratio, placed by the rectangle's pivot.</summary>
    private RectF FitSprite(RectF rect)
    {
        if (Sprite is null || Sprite.Size.X <= 0f || Sprite.Size.Y <= 0f)
            return rect;
        var aspect = Sprite.Size.X / Sprite.Size.Y;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
        }
        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
    }
}
