using Engine.Graphics;

namespace Quorel.SpineAnimation;

/// <summary>Colours as one 32-bit value: red in the lowest byte, then green, blue, and alpha in the highest.</summary>
public static class PackedColor
{
    public static Color ToColor(uint packed) =>
        Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    public static uint FromColor(Color color) =>
        color.RByte | (uint)color.GByte << 8 | (uint)color.BByte << 16 | (uint)color.AByte << 24;
}
