namespace Engine.Graphics;

/// <summary>Something that draws a whole layer each frame: a canvas, a world view. Lower orders draw first.</summary>
public interface IDrawLayer
{
    int DrawOrder { get; }

    void Draw(IRenderer renderer);
}
