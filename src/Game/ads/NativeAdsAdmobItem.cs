using Engine.Core;
using Engine.UI;

namespace Quorel;

/// <summary>The parts of a native ad's view, for a native network that fills them; nothing fills them in this build.</summary>
public sealed class NativeAdsAdmobItem : MonoBehaviour
{
    public GameObject? adNativePanel;
    public Image? adIcon;
    public Image? adImageContent;
    public Image? adChoices;
    public Text? adHeadline;
    public Text? adCallToAction;
    public Text? adAdvertiser;
}
