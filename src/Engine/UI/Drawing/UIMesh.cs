using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// A reusable triangle list in a graphic's local space, with texture coordinates. Its screen points are kept
/// between draws and mapped again only when the mesh or the graphic's mapping to the screen changes.
/// </summary>
internal sealed class UIMesh
{
    private readonly List<Vector2> positions = [];
    private readonly List<Vector2> uvs = [];
    private Vector2[] screenPoints = [];
    private (Matrix4x4 ToWorld, int ScreenHeight)? screenMapping;

    public void Clear()
    {
        positions.Clear();
        uvs.Clear();
        screenMapping = null;
    }

    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        uvs.Add(uvA);
        uvs.Add(uvB);
        uvs.Add(uvC);
        screenMapping = null;
    }

    /// <summary>A local rectangle as two triangles; <paramref name="uvMin"/> maps to its lower-left corner.</summary>
    public void AddQuad(RectF rect, Vector2 uvMin, Vector2 uvMax)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var bl = new Vector2(rect.X, rect.Y);
        var tl = new Vector2(rect.X, rect.YMax);
        var tr = new Vector2(rect.XMax, rect.YMax);
        var br = new Vector2(rect.XMax, rect.Y);
        var uvTl = new Vector2(uvMin.X, uvMax.Y);
        var uvBr = new Vector2(uvMax.X, uvMin.Y);
        AddTriangle(bl, tl, tr, uvMin, uvTl, uvMax);
        AddTriangle(bl, tr, br, uvMin, uvMax, uvBr);
    }

    /// <summary>Maps the texture coordinates from normalised sprite space (y up) into the sprite's texture region.</summary>
    public void MapToSprite(Sprite sprite)
    {
        var texture = sprite.Texture;
        var region = sprite.Region;
        var span = CollectionsMarshal.AsSpan(uvs);
        for (var i = 0; i < span.Length; i++)
        {
            var n = span[i];
            span[i] = new Vector2((region.X + n.X * region.Width) / texture.Width, (region.Y + (1f - n.Y) * region.Height) / texture.Height);
        }
    }

    public void Draw(UIDrawContext context, Texture2D? texture, Color color)
    {
        var count = positions.Count / 3 * 3;
        if (count == 0 || color.A <= 0f)
            return;
        var mapping = context.Mapping;
        if (screenMapping != mapping)
        {
            if (screenPoints.Length < count)
                screenPoints = new Vector2[count];
            context.ToScreen(CollectionsMarshal.AsSpan(positions)[..count], screenPoints);
            screenMapping = mapping;
        }
        context.DrawScreenTriangles(texture, screenPoints.AsSpan(0, count), CollectionsMarshal.AsSpan(uvs)[..count], color);
    }
}
