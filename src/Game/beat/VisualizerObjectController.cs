using Engine.Core;
using Engine.UI;

namespace JinglooBeat;

/// <summary>One bar of the spectrum display: its rectangle grows in width, its image takes the colour.</summary>
public sealed class VisualizerObjectController : MonoBehaviour
{
    public RectTransform? MainRect;
    public Image? MainImg;
}
