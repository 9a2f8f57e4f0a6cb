using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Interface world space is screen pixels with y up (a root canvas scales its units into it);
/// the renderer and the pointer use screen pixels with y down. These convert between the two.
/// </summary>
public static class CanvasSpace
{
    public static Vector2 ToScreen(Vector3 world) => new(world.X, Screen.Height - world.Y);

    public static Vector3 ToWorld(Vector2 screen) => new(screen.X, Screen.Height - screen.Y, 0f);

    /// <summary>A screen movement (y down) as a movement in world space (y up).</summary>
    public static Vector2 ScreenDeltaToWorld(Vector2 screenDelta) => new(screenDelta.X, -screenDelta.Y);
}
