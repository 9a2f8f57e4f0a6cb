/*
 * Each of the three switches follows one path: a tap flips a flag on the shared GameData model,
 * the matching update method reads that flag back, and UpdateRow paints the row from it. The model
 * is the only holder of the state, so the popup keeps no copy that could drift from it. Start
 * wires the buttons and the animator callbacks, while OnEnable plays the opening animation and
 * repaints the rows. Closing takes two steps: the close button only starts the animation, and the
 * callback registered in Start then pops the popup.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.Audio;
using Quorel.Services;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using static Quorel.Analytics.TrackingManagerCustom;

namespace Quorel;

/// <summary>
/// Switches music, sound effects and vibration, each stored at once, reopens the consent form (PRIVACY), and shows
/// the app's version. Reached from the
/// home menu and from every game screen; closing it in a game brings the native banner back.
/// </summary>
public sealed class SettingPopup : BaseUI
{
    public const string OnText = "ON";
    public const string OffText = "OFF";
    public const string OpenedLog = "Settings popup open";

    public PopupAnimatorController? popupAnimatorController;

    public Button? musicBtn;
    public Button? soundBtn;
    public Button? vibrationBtn;
    public Text? musicTitleTxt;
    public Text? soundTitleTxt;
    public Text? vibrationTitleTxt;
    public Image? musicIconImg;
    public Image? soundIconImg;
    public Image? vibrationIconImg;
    public Image? musicBgImg;
    public Image? soundBgImg;
    public Image? vibrationBgImg;
    public Button? closeBtn;
    public Button? privacyBtn;
    public Text? versionTxt;

    public Sprite? musicOnSprite;
    public Sprite? musicOffSprite;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public Sprite? vibrationOnSprite;
    public Sprite? vibrationOffSprite;
    /// <summary>
    /// Shared by all three rows, unlike the icon sprites, which come in a pair per row.
    /// </summary>
    public Sprite? bgOnSprite;
    public Sprite? bgOffSprite;

    protected override void Start()
    {
        // Without this callback the close animation would play but nothing here would pop the
        // popup.
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClosePopup);
        popupAnimatorController?.SetEventEndAnimOpenPopup(() => Log.Info(OpenedLog));
        musicBtn?.OnClick.AddListener(MusicBtnClick);
        soundBtn?.OnClick.AddListener(SoundBtnClick);
        vibrationBtn?.OnClick.AddListener(VibrationBtnClick);
        closeBtn?.OnClick.AddListener(CloseBtnClick);
        privacyBtn?.OnClick.AddListener(PrivacyBtnClick);
        // The privacy form exists only where there is a consent layer to ask.
        privacyBtn?.GameObject.SetActive(PlatformServices.Consent is not null);
        UpdateVersionTxt();
    }

    protected override void OnEnable()
    {
        popupAnimatorController?.OpenAnimator(true);
        // Repainted on every enable, because the flags live in the model and may have changed
        // since the rows were last drawn.
        UpdateUIMusicBtn();
        UpdateUISoundBtn();
        UpdateUIVibrationBtn();
    }

    public void MusicBtnClick()
    {
        // With no data model there is nothing to flip, so the tap changes nothing and is not
        // reported either.
        if (GameData.Instance is not { } data)
            return;
        data.Music = !data.Music;
        // The audio manager is handed the flag already flipped; without one, the stored volume is
        // set here to 1 or 0 to match it.
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.SetMusic(data.Music);
        else
            data.MusicVolume = data.Music ? 1f : 0f;
        UpdateUIMusicBtn();
        TrackingGameScreenButtonClick(ButtonName.BtnMusicSetting);
    }

    public void SoundBtnClick()
    {
        if (GameData.Instance is not { } data)
            return;
        data.SoundFX = !data.SoundFX;
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.SetSFX(data.SoundFX);
        else
            data.SoundFXVolume = data.SoundFX ? 1f : 0f;
        UpdateUISoundBtn();
        TrackingGameScreenButtonClick(ButtonName.BtnSoundSetting);
    }

    public void VibrationBtnClick()
    {
        if (GameData.Instance is not { } data)
            return;
        data.Vibrate = !data.Vibrate;
        UpdateUIVibrationBtn();
        TrackingGameScreenButtonClick(ButtonName.BtnVibrationSetting);
    }

    /// <summary>Opens the consent form again; the new answer applies at once and is kept.</summary>
    public void PrivacyBtnClick() => EngineObject.FindObjectOfType<GDPRPopup>()?.ReopenForm();

    public void CloseBtnClick()
    {
        popupAnimatorController?.CloseAnimator(true);
        // A GameManager is found only where a game is being played, so closing over the home menu
        // requests no banner.
        if (EngineObject.FindObjectOfType<GameManager>() is not null && API.IsInstanceValid())
            API.Instance!.ShowNativeBanner(true, true, true);
    }

    /// <summary>
    /// Without a data model the row shows as on.
    /// </summary>
    public void UpdateUIMusicBtn() => UpdateRow(GameData.Instance?.Music ?? true, musicIconImg, musicBgImg, musicTitleTxt, musicOnSprite, musicOffSprite);

    public void UpdateUISoundBtn() => UpdateRow(GameData.Instance?.SoundFX ?? true, soundIconImg, soundBgImg, soundTitleTxt, soundOnSprite, soundOffSprite);

    public void UpdateUIVibrationBtn() =>
        UpdateRow(GameData.Instance?.Vibrate ?? true, vibrationIconImg, vibrationBgImg, vibrationTitleTxt, vibrationOnSprite, vibrationOffSprite);

    /// <summary>"Version " and the app's version, then a space and the build number in brackets unless it is "0" or on iOS.</summary>
    public void UpdateVersionTxt()
    {
        if (versionTxt is null)
            return;
        var text = "Version " + Application.Version;
        // Settings come from the API object when it exists and are loaded directly otherwise; if
        // neither gives a build version, "0" stands in and hides the brackets. Version 1.2 with
        // build 7 reads "Version 1.2 (7)", or "Version 1.2" on an iPhone.
        var build = (API.IsInstanceValid() ? API.Instance!.GetQuorelSettings() : QuorelSettings.Load())?.buildVersion ?? "0";
        if (Application.Platform != RuntimePlatform.IPhonePlayer && build != "0")
            text += string.Format(" ({0})", build);
        versionTxt.Value = text;
    }

    public void EventEndAnimClosePopup()
    {
        Pop();
        // Reported from the animation's end rather than from the tap, so CloseBtnClick must not
        // report it as well.
        TrackingGameScreenButtonClick(ButtonName.BtnClose, ScreenName.None, ScreenName.PopupSetting);
    }

    private void UpdateRow(bool on, Image? icon, Image? background, Text? title, Sprite? onSprite, Sprite? offSprite)
    {
        if (icon is not null)
        {
            icon.Sprite = on ? onSprite : offSprite;
            // Resized after the swap, since the size follows the sprite just assigned; the
            // background keeps its own size.
            icon.SetNativeSize();
        }
        if (background is not null)
            background.Sprite = on ? bgOnSprite : bgOffSprite;
        if (title is not null)
            title.Value = on ? OnText : OffText;
    }
}
