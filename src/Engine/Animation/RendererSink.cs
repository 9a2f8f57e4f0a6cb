/*
 * Forwards each batch of triangles unchanged to the renderer it was built with, holding none back,
 * so batches arrive in the order of the calls.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Hands triangles straight to a renderer.</summary>
internal readonly struct RendererSink(IRenderer renderer) : ITriangleSink
{
    public void Fill(ReadOnlySpan<Vector2> positions, Color color) => renderer.FillTriangles(positions, color);

    public void Textured(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color color) =>
        renderer.DrawTexturedTriangles(texture, positions, uvs, color);
}
