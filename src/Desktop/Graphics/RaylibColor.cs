/*
 * Converts engine colors to the window library's, using their byte channels.
 */
using EngineColor = Engine.Graphics.Color;

namespace Desktop.Graphics;

internal static class RaylibColor
{
    public static Raylib_cs.Color ToRaylib(this EngineColor color) => new(color.RByte, color.GByte, color.BByte, color.AByte);
}
