using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Quorel.Moregame;

/// <summary>One item of the more-games list: the app's icon and name, shown once its icon has downloaded.</summary>
public sealed class MoregameItemUi : MonoBehaviour
{
    public Image? IconView;
    public MoregameInfor? Infor;
    public Text? gameNameText;
    public string gameName = string.Empty;

    /// <summary>The item's button; a press opens the app's store page.</summary>
    public Button? itemButton;

    public void Load(MoregameInfor info)
    {
        Infor = info;
        gameName = info.GameName;
        StartCoroutine(APICallWebController.GetTexture(info.IconLink, OnIcon));
    }

    protected override void Awake() => itemButton?.OnClick.AddListener(() => MoregameManager.Instance?.OnClick(this));

    private void OnIcon(bool ok, Texture2D? texture)
    {
        if (!ok)
        {
            Log.Info("Get MoreGame icon is FAIL");
            return;
        }
        if (texture is null)
        {
            Log.Info("MoreGame icon is NULL");
            return;
        }
        if (IconView is not null)
        {
            IconView.Sprite = new Sprite(texture) { Name = gameName };
            IconView.GameObject.SetActive(true);
        }
        if (gameNameText is not null)
            gameNameText.Value = gameName;
    }
}
