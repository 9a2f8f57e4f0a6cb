using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;
using Quorel.Analytics;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace JinglooBeat;

/// <summary>
/// One palette icon: the character it stands for, its lock and ad-badge state in the current theme, and the unlock
/// by rewarded ad. Placed characters are dimmed and cannot be dragged.
/// </summary>
public sealed class SelectBeatItemUIController : MonoBehaviour
{
    public Image? iconImg;
    public Image? bgImg;
    public Button? mainBtn;
    public GameObject? iconAdObj;
    public GameObject? lockObj;
    public CharacterResourceInfo? CharacterResourceInfo;
    public int Index = -1;
    public bool IsSelected;
    public bool ItemUnlocked;
    public bool ItemRewardAd;
    public bool IsDraging;

    public bool CanDrag => !IsSelected;

    private static GameModeName Theme => JinglooBeatGameManager.IsNormalTheme ? GameModeName.beat_normal : GameModeName.beat_horror;

    public void Init(int index, CharacterResourceInfo? info)
    {
        Index = index;
        CharacterResourceInfo = info;
        ItemUnlocked = GameData.Instance?.CheckCharacterBeatUnlock(index, Theme) ?? false;
        ItemRewardAd = GameConfig.Instance?.IsCharacterBeatRewardAd(index, Theme) ?? false;
        UpdateUI();
    }

    public void UpdateUI()
    {
        iconAdObj?.SetActive(ItemRewardAd);
        lockObj?.SetActive(!ItemUnlocked);
        if (iconImg is null)
            return;
        iconImg.Sprite = JinglooBeatGameManager.IsNormalTheme ? CharacterResourceInfo?.IconSelectBeat : CharacterResourceInfo?.IconSelectBeatHorror;
        // A palette shows all its icons at once: those still to be painted are painted on workers together.
        iconImg.Sprite?.Texture.PaintAhead();
    }

    /// <summary>A tap unlocks a character that needs a rewarded ad; a tap while dragging does nothing.</summary>
    public void MainBtnClick()
    {
        if (!IsDraging)
            UnlockWithAd(null);
    }

    /// <summary>
    /// Shows a rewarded ad for a locked character that needs one; on success unlocks it for this theme for good and
    /// runs <paramref name="callback"/>. A failed or skipped ad unlocks nothing and forgets the callback.
    /// </summary>
    public void UnlockWithAd(Action? callback)
    {
        if (CharacterResourceInfo is null || ItemUnlocked || !ItemRewardAd)
            return;
        var theme = Theme;
        var stage = JinglooBeatGameManager.Instance;
        if (stage is not null)
            stage.IsWatingShowAd = true;
        void OnClosed(bool success)
        {
            if (!success)
            {
                if (stage is not null)
                    stage.IsWatingShowAd = false;
                return;
            }
            stage?.CheckWaitTimeAutoShowInter();
            if (stage is not null)
                stage.IsWatingShowAd = false;
            ItemUnlocked = true;
            ItemRewardAd = false;
            UpdateUI();
            GameData.Instance?.UnlockCharacterBeat(Index, theme);
            callback?.Invoke();
            TrackingUnlockBeat(Index, theme);
        }
        var button = theme == GameModeName.beat_normal ? ButtonName.BtnUnlockBeatAdNormal : ButtonName.BtnUnlockBeatAdHorror;
        if (API.IsInstanceValid())
            API.Instance!.ShowReward(OnClosed, button);
        else
            OnClosed(false);
        TrackingGameScreenButtonClick(ButtonName.BtnSelectBeatAd, ScreenName.None, ScreenName.None, 0, "None", 0f);
    }

    /// <summary>Marks the character as placed (dimmed) or back in the palette (white).</summary>
    public void SelectBeatItem(bool select)
    {
        IsSelected = select;
        if (iconImg is not null)
            iconImg.Color = select ? CharacterBeatUIController.SelectedIconTint : Color.White;
    }

    protected override void Start() => mainBtn?.OnClick.AddListener(MainBtnClick);
}
