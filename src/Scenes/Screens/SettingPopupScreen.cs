/*
 * Builds the settings popup on the shared PopupFrame, in the colours of a given PopupStyle, and
 * returns its SettingPopup component. Row makes each setting's name and switch and hands back the
 * four parts that Create stores in the popup's fields. The on and off sprites are stored beside
 * them, and the root is activated only after all of this, so the popup wakes complete.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;
using Quorel.UIManager;

namespace Scenes.Screens;

/// <summary>
/// The settings popup's template: a card with the music, sound and vibration rows, the privacy button, a close button
/// and the version.
/// </summary>
public static class SettingPopupScreen
{
    public const string PrivacyLabel = "PRIVACY";

    private static readonly Vector2 CardSize = new(1000f, 920f);

    /// <summary>
    /// This overload fits the template delegate that ScreenCatalogue registers, which passes only
    /// the parent.
    /// </summary>
    public static BaseUI Create(Transform layer) => Create(layer, PopupStyle.Normal);

    /// <summary>The popup in the colours of the screen it opens over (the horror stage has its own).</summary>
    public static BaseUI Create(Transform layer, PopupStyle style)
    {
        var frame = PopupFrame.Create(layer, "SettingPopup");
        // Card returns the frame's whole content rectangle, not the panel. The panel is centred in
        // it, so offsets below still count from the card's middle, and the open and close clips
        // move everything together.
        var card = frame.Card(CardSize, "SETTINGS", style);
        var popup = frame.Root.AddComponent<SettingPopup>();
        popup.popupAnimatorController = frame.Driver;

        // Rows step down by 160 (240, 80, -80), and the privacy button at -240 continues the same
        // step.
        var music = Row(card, "Music", "MUSIC", 240f, style);
        (popup.musicBtn, popup.musicTitleTxt, popup.musicIconImg, popup.musicBgImg) = music;
        var sound = Row(card, "Sound", "SOUND", 80f, style);
        (popup.soundBtn, popup.soundTitleTxt, popup.soundIconImg, popup.soundBgImg) = sound;
        var vibration = Row(card, "Vibration", "VIBRATION", -80f, style);
        (popup.vibrationBtn, popup.vibrationTitleTxt, popup.vibrationIconImg, popup.vibrationBgImg) = vibration;

        // Row creates its icon without a sprite, so the popup needs these pairs to have a picture
        // for either state.
        popup.musicOnSprite = UiSprites.MusicOn;
        popup.musicOffSprite = UiSprites.MusicOff;
        popup.soundOnSprite = UiSprites.SoundOn;
        popup.soundOffSprite = UiSprites.SoundOff;
        popup.vibrationOnSprite = UiSprites.VibrationOn;
        popup.vibrationOffSprite = UiSprites.VibrationOff;
        popup.bgOnSprite = UiSprites.RowOn;
        popup.bgOffSprite = UiSprites.RowOff;

        popup.privacyBtn = UiFactory.Button(card, PrivacyLabel, ButtonStyle.Neutral, new Vector2(440f, 110f), new Vector2(0f, -240f), "privacyBtn");
        // Left empty here; the popup holds the label through versionTxt.
        popup.versionTxt = UiFactory.Label(card, "Version", string.Empty, UiType.Caption, UiPalette.TextMuted, new Vector2(800f, 50f),
            new Vector2(0f, -CardSize.Y / 2f + 60f), bold: false);
        // Centred at (470, 450), just inside the card's corner at (500, 460), so the 130-wide
        // button overhangs both edges.
        popup.closeBtn = UiFactory.IconButton(card, "CloseBtn", UiSprites.Close, ButtonStyle.Danger, 130f,
            new Vector2(CardSize.X / 2f - 30f, CardSize.Y / 2f - 10f));

        frame.FinishBlocker();
        frame.Root.SetActive(true);
        return popup;
    }

    /// <summary>One setting: its name on the left, and on the right the switch, a pill showing the icon and "ON" or "OFF".</summary>
    private static (Button, Text, Image, Image) Row(Transform card, string name, string caption, float y, PopupStyle style)
    {
        UiFactory.Label(card, name + "Name", caption, UiType.Title, style.Ink, new Vector2(420f, 90f), new Vector2(-200f, y),
            alignment: TextAnchor.MiddleLeft);
        var size = new Vector2(340f, 120f);
        // The object name comes from the row's name in lower case, so "Music" gives "musicBtn";
        // renaming a row renames its button.
        var button = UiFactory.RaisedButton(card, name.ToLowerInvariant() + "Btn", Color.White, size, new Vector2(250f, y));
        // The button's face doubles as the row's background image; a face of another kind stops
        // the build here instead of leaving a null in the popup.
        var background = button.TargetGraphic as Image ?? throw new InvalidOperationException("A raised button has a face image.");
        var icon = UiFactory.Picture(button.Transform, "Icon", null, new Vector2(80f), new Vector2(-90f, 6f));
        var title = UiFactory.Label(button.Transform, "Title", SettingPopup.OnText, UiType.Button, UiPalette.Text, new Vector2(180f, 100f),
            new Vector2(60f, 6f));
        return (button, title, icon, background);
    }
}
