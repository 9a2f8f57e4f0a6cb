using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Quorel.Moregame;

/// <summary>One icon of the more-games strip; a press opens the app as the promotion's download button does.</summary>
public sealed class MoregameScrollSlotController : MonoBehaviour
{
    public MoregameInfor? info;
    public Image? iconImage;
    public Button? slotButton;

    public void Init(MoregameInfor app, Texture2D icon)
    {
        info = app;
        if (iconImage is not null)
            iconImage.Sprite = new Sprite(icon) { Name = app.GameName };
        MoregameManager.Track("Moregame_Icon_Impr", app);
    }

    protected override void Awake() => slotButton?.OnClick.AddListener(OnSlotClick);

    private void OnSlotClick()
    {
        if (info is null)
            return;
        MoregameManager.OpenPromoted(info);
        MoregameManager.Track("Moregame_Icon_Click", info);
    }
}
