using System.Numerics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>One slot's shape triangles in screen pixels, with the mesh and the matrix they were mapped by.</summary>
internal sealed class SlotScreenPoints
{
    private Vector2[]? source;
    private Matrix3x2 matrix;
    private Vector2[] fringes = [];
    private bool fringesCurrent;

    /// <summary>The mapped points at the front; longer than the mesh after a larger attachment has been shown.</summary>
    public Vector2[] Points { get; private set; } = [];

    /// <summary>The mesh's triangles mapped by the matrix, mapped again only when the mesh or the matrix has changed.</summary>
    public Vector2[] Map(ShapeMesh mesh, Matrix3x2 boneToScreen)
    {
        var positions = mesh.Positions;
        if (ReferenceEquals(positions, source) && boneToScreen == matrix)
            return Points;
        if (Points.Length < positions.Length)
            Points = new Vector2[positions.Length];
        PointMapping.Transform(positions, boneToScreen, Points);
        source = positions;
        matrix = boneToScreen;
        fringesCurrent = false;
        return Points;
    }

    /// <summary>The edge fringes of the points last mapped (see <see cref="EdgeFringe"/>), built again only when they moved.</summary>
    public Vector2[] Fringes(ShapeMesh mesh)
    {
        if (fringesCurrent)
            return fringes;
        var outline = mesh.Outline;
        if (fringes.Length < outline.EdgeCount * 4)
            fringes = new Vector2[outline.EdgeCount * 4];
        EdgeFringe.Build(Points, outline.Edges, fringes);
        fringesCurrent = true;
        return fringes;
    }
}
