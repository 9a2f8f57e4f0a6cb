using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A sprite drawn in a rectangle of the bone's local space, from its lower-left corner (<see cref="X"/>, <see cref="Y"/>).</summary>
public sealed class ImageAttachment : Attachment
{
    public ImageAttachment(string name, Sprite sprite, float x, float y, float width, float height) : base(name)
    {
        Sprite = sprite;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Sprite Sprite { get; }

    public float X { get; }

    public float Y { get; }

    public float Width { get; }

    public float Height { get; }
}
