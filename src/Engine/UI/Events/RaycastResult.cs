using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One graphic under a screen point. <see cref="Depth"/> grows towards the front: the topmost hit has the largest.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, int Depth, Vector2 ScreenPosition)
{
    public int SortingOrder => Canvas.SortingOrder;
}
