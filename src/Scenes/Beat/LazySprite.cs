using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Scenes.Beat;

/// <summary>
/// Paints a large picture on a worker thread once its object is first shown, so the theme hidden from the start
/// never costs its painting time and the stage does not stall while it paints. The image stays clear until then.
/// </summary>
public sealed class LazySprite : MonoBehaviour
{
    public Image? image;
    public Func<Sprite>? paint;
    public Color color = Color.White;

    private Task<Sprite>? painting;

    protected override void Update()
    {
        if (image is null || paint is null || image.Sprite is not null)
        {
            Enabled = false;
            return;
        }
        painting ??= Task.Run(paint);
        if (!painting.IsCompleted)
            return;
        if (painting.IsCompletedSuccessfully)
        {
            image.Sprite = painting.Result;
            image.Color = color;
        }
        else
        {
            Log.Exception(painting.Exception?.GetBaseException() ?? new InvalidOperationException("The picture could not be painted"));
        }
        Enabled = false;
    }
}
