using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// The world as the screen shows it: one world unit is one pixel of a 1920×1080 reference view, the world
/// origin is at the screen's centre, y up. The view scales with the screen's height.
/// </summary>
public static class WorldView
{
    public const float ReferenceHeight = 1080f;

    /// <summary>Screen pixels per world unit.</summary>
    public static float PixelsPerUnit => Screen.Height / ReferenceHeight;

    /// <summary>World (y up) to screen pixels (y down).</summary>
    public static Matrix3x2 ToScreen
    {
        get
        {
            var k = PixelsPerUnit;
            return new Matrix3x2(k, 0f, 0f, -k, Screen.Width / 2f, Screen.Height / 2f);
        }
    }

    public static Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ToScreen);
}
