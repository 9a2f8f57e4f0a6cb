using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Where a skeleton's triangles go once they are in screen pixels.</summary>
internal interface ITriangleSink
{
    void Fill(ReadOnlySpan<Vector2> positions, Color color);

    void Textured(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color color);
}
