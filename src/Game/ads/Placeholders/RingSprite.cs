using Engine.Graphics;

namespace Quorel;

/// <summary>A white ring with soft edges, drawn once: the track and the draining arc of the placeholder countdown.</summary>
public static class RingSprite
{
    private const int Size = 256;

    /// <summary>Inner radius as a share of the outer one.</summary>
    private const float InnerShare = 0.82f;

    private static Sprite? sprite;

    public static Sprite Sprite => sprite ??= Create();

    private static Sprite Create()
    {
        var texture = new Texture2D(Size, Size) { Name = "ad-countdown-ring" };
        var outer = Size / 2f - 1f;
        var inner = outer * InnerShare;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt(Square(x + 0.5f - Size / 2f) + Square(y + 0.5f - Size / 2f));
                // One pixel of falloff on both edges keeps the ring smooth when scaled.
                var alpha = Math.Clamp(outer - distance, 0f, 1f) * Math.Clamp(distance - inner, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }

    private static float Square(float value) => value * value;
}
