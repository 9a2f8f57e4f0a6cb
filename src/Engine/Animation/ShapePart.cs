using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A run of triangles of one colour in a tessellated shape attachment.</summary>
internal readonly record struct ShapePart(int Start, int Count, Color Color);
