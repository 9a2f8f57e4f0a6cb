using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Assets.UI.Beat;

/// <summary>
/// Paints a large picture the first frame its object is shown, so the theme that is hidden from the start never
/// costs its painting time. The image stays clear until then.
/// </summary>
public sealed class LazySprite : MonoBehaviour
{
    public Image? image;
    public Func<Sprite>? paint;
    public Color color = Color.White;

    protected override void Update()
    {
        if (image is not null && image.Sprite is null && paint is not null)
        {
            image.Sprite = paint();
            image.Color = color;
        }
        Enabled = false;
    }
}
