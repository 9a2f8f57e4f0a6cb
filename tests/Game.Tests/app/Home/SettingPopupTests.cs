/*
 * Opens the settings popup from the home menu and checks its three switches, version text, closing
 * and tap blocking. Most tests go through OpenSettings, which loads the scene, taps the settings
 * button and waits out the opening. Anything the popup or the home scene reads on opening, such as
 * audio managers, version or platform, is therefore set up before that call. Results are read from
 * the game data, the popup's own widgets and the recorded screen reports.
 */
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Tests.Ads;
using Quorel;
using Quorel.Audio;
using Quorel.UIManager;

namespace Game.Tests.App.Home;

public sealed class SettingPopupTests : HomeTestBase
{
    /// <summary>
    /// The popup ignores taps while it opens, so 30 frames pass before it is handed to the test.
    /// </summary>
    private SettingPopup OpenSettings()
    {
        OpenHome();
        Tap(Menu.settingBtn!);
        var popup = (SettingPopup)Canvas.FindEnabling(eUIName.SettingPopup)!;
        Host.Step(30);
        return popup;
    }

    /// <summary>
    /// Closing takes several frames, so this waits up to 120 steps for the popup's object to turn
    /// inactive.
    /// </summary>
    private void CloseAndWait(SettingPopup popup)
    {
        Tap(popup.closeBtn!);
        Assert.True(Host.StepUntil(() => !popup.GameObject.ActiveSelf, 120), "the popup did not close");
    }

    public enum Row
    {
        Music,
        Sound,
        Vibration,
    }

    [Theory]
    [InlineData(Row.Music)]
    [InlineData(Row.Sound)]
    [InlineData(Row.Vibration)]
    public void A_row_switches_off_and_on_storing_the_setting_and_its_volume_and_showing_its_state(Row row)
    {
        var root = new GameObject("Audio");
        // The audio objects are created before the home scene loads and must survive that load.
        EngineObject.DontDestroyOnLoad(root);
        var player = root.AddComponent<AudioPlayer>();
        player.mixerAudioManager = root.AddComponent<MixerAudioManager>();
        root.AddComponent<AudioManager>();
        var popup = OpenSettings();
        var (button, title, icon, background, onSprite, offSprite) = row switch
        {
            Row.Music => (popup.musicBtn!, popup.musicTitleTxt!, popup.musicIconImg!, popup.musicBgImg!, UiSprites.MusicOn, UiSprites.MusicOff),
            Row.Sound => (popup.soundBtn!, popup.soundTitleTxt!, popup.soundIconImg!, popup.soundBgImg!, UiSprites.SoundOn, UiSprites.SoundOff),
            _ => (popup.vibrationBtn!, popup.vibrationTitleTxt!, popup.vibrationIconImg!, popup.vibrationBgImg!, UiSprites.VibrationOn, UiSprites.VibrationOff),
        };
        // All three settings start switched on, so the first tap below turns the row off and the
        // second turns it on again.
        Assert.Equal(("ON", onSprite, UiSprites.RowOn), (title.Value, icon.Sprite, background.Sprite));

        Tap(button);
        Assert.Equal((false, 0f), Stored(row));
        Assert.Equal(("OFF", offSprite, UiSprites.RowOff), (title.Value, icon.Sprite, background.Sprite));
        // The icon is resized to its new sprite: a sprite of 100 by 50 with 50 pixels per unit
        // would give a size of 2 by 1.
        Assert.Equal(offSprite.Size / icon.PixelsPerUnit, icon.RectTransform.SizeDelta);

        Tap(button);
        Assert.Equal((true, 1f), Stored(row));
        Assert.Equal(("ON", onSprite), (title.Value, icon.Sprite));
        var reported = row switch { Row.Music => "BtnMusicSetting", Row.Sound => "BtnSoundSetting", _ => "BtnVibrationSetting" };
        // One report for switching off and one for switching on.
        Assert.Equal(2, ScreenReports.Count(r => (string?)r.Button == reported));
    }

    /// <summary>The setting and its volume as stored; vibration has no volume and reads as 1 when on.</summary>
    private (bool, float) Stored(Row row) => row switch
    {
        Row.Music => (Data.Music, Data.MusicVolume),
        Row.Sound => (Data.SoundFX, Data.SoundFXVolume),
        _ => (Data.Vibrate, Data.Vibrate ? 1f : 0f),
    };

    [Fact]
    public void Shown_again_the_same_popup_shows_the_settings_as_they_are_now()
    {
        var popup = OpenSettings();
        CloseAndWait(popup);
        // The setting changes while the popup is hidden. Since the same instance is shown again,
        // the text can only be right if it is refreshed on each showing.
        Data.Music = false;

        Tap(Menu.settingBtn!);

        Assert.Same(popup, Canvas.FindEnabling(eUIName.SettingPopup));
        Assert.Equal("OFF", popup.musicTitleTxt!.Value);
    }

    /// <summary>
    /// Build 45 is appended in brackets on Linux, but left out on iOS; build 0 is left out even on
    /// Linux.
    /// </summary>
    [Theory]
    [InlineData("0", RuntimePlatform.LinuxPlayer, "Version 1.2.3")]
    [InlineData("45", RuntimePlatform.LinuxPlayer, "Version 1.2.3 (45)")]
    [InlineData("45", RuntimePlatform.IPhonePlayer, "Version 1.2.3")]
    public void The_version_text_carries_the_build_number_unless_it_is_0_or_on_iOS(string build, RuntimePlatform platform, string expected)
    {
        Application.Version = "1.2.3";
        Application.Platform = platform;
        Api.quorelSettings = new QuorelSettings { buildVersion = build };

        var popup = OpenSettings();

        Assert.Equal(expected, popup.versionTxt!.Value);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Closing_asks_for_the_native_banner_again_only_in_a_game_scene(bool inGame, int bannerRequests)
    {
        API.adsConfigLoaded = true;
        Application.IsEditor = false;
        var mediation = new GameObject("mediation").AddComponent<FacadeBannerManager>();
        Api.adsManager = mediation;
        var popup = OpenSettings();
        // A game manager in the scene is what makes it count as a game scene here; it is added
        // after the popup has opened, so only closing sees it.
        if (inGame)
            new GameObject("GameManager").AddComponent<GameManager>();
        // Drops the calls made up to now, so that the count below covers closing alone.
        mediation.Calls.Clear();

        CloseAndWait(popup);

        Assert.Equal(bannerRequests, mediation.Calls.Count(c => c.Contains("show")));
        Assert.False(Canvas.IsShowing(eUIName.SettingPopup));
        Assert.Contains(("BtnClose", "PopupSetting"), ScreenReports.Select(r => ((string?)r.Button, (string?)r.Close)));
    }

    [Fact]
    public void The_back_key_closes_the_popup_and_leaves_the_home_menu()
    {
        var popup = OpenSettings();

        Host.Input.PressKey(Key.Escape);
        Host.Step();
        Host.Input.ReleaseKey(Key.Escape);

        Assert.True(Host.StepUntil(() => !popup.GameObject.ActiveSelf, 120), "the popup did not close");
        Assert.True(Menu.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Unlike OpenSettings, this does not wait after the tap that opens the popup, so the next tap
    /// arrives during the opening. Music is on by default and would read false had that tap got
    /// through.
    /// </summary>
    [Fact]
    public void Taps_on_the_popup_are_blocked_while_it_opens()
    {
        OpenHome();
        Tap(Menu.settingBtn!);
        var popup = (SettingPopup)Canvas.FindEnabling(eUIName.SettingPopup)!;

        Tap(popup.musicBtn!);

        Assert.True(Data.Music);
    }
}
