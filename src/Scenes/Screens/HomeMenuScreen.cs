/*
 * Builds the home menu's object tree in code and returns the HomeMenu component that drives it.
 * Create fills the root with the background, then puts the title, cards and corner buttons in the
 * content area that BannerLayout makes inside the safe area. ModeCard makes each mode's button,
 * and Create stores the buttons in the menu's fields. The root stays inactive until those fields
 * are set, because activating it is what wakes the menu.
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
/// The home menu's template: the background and title, four mode cards, the settings button and the quit button,
/// which is the back key's target here.
/// </summary>
public static class HomeMenuScreen
{
    public const string Title = "Jingloo Beat";

    private static readonly Vector2 CardSize = new(360f, 500f);

    public static BaseUI Create(Transform layer)
    {
        var root = new GameObject("HomeMenu", layer);
        // Components added below must not wake yet, since HomeMenu's button fields are still empty
        // at that point.
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        var background = UiFactory.Blocker(root.Transform, "Background", Color.White);
        background.Sprite = UiSprites.HomeBackground;
        background.GameObject.AddComponent<CoverParent>();
        var safeArea = UiFactory.Full(root.Transform, "SafeArea");
        safeArea.GameObject.AddComponent<SafeArea>();
        var content = BannerLayout.Create(safeArea);

        // TitleBob overwrites the scale of the object it sits on, so the title gets a group of its
        // own and the tagline, a sibling, stays still.
        var titleGroup = UiFactory.Node(content, "TitleGroup", new Vector2(1600f, 220f), new Vector2(0f, 370f));
        titleGroup.GameObject.AddComponent<TitleBob>();
        UiFactory.Headline(titleGroup, "Title", Title, UiType.Display, UiPalette.Title, UiPalette.TitleOutline, new Vector2(1600f, 200f), Vector2.Zero);
        UiFactory.Label(content, "Tagline", "pick a game and make some noise!", UiType.Body, UiPalette.Text.WithAlpha(0.85f),
            new Vector2(1400f, 60f), new Vector2(0f, 250f), bold: false);

        var menu = root.AddComponent<HomeMenu>();
        menu.playGameBeatBtn = ModeCard(content, "playGameBeatBtn", "BEAT", UiPalette.BeatNormal, UiSprites.ModeBeatNormal, 0);
        menu.playGameBeatHorrorBtn = ModeCard(content, "playGameBeatHorrorBtn", "HORROR", UiPalette.BeatHorror, UiSprites.ModeBeatHorror, 1);
        menu.playGameGuessEmojiBtn = ModeCard(content, "playGameGuessEmojiBtn", "EMOJI", UiPalette.GuessEmoji, UiSprites.ModeGuessEmoji, 2);
        menu.playGameGuessVoiceBtn = ModeCard(content, "playGameGuessVoiceBtn", "VOICE", UiPalette.GuessVoice, UiSprites.ModeGuessVoice, 3);
        menu.settingBtn = UiFactory.IconButton(content, "settingBtn", UiSprites.Settings, ButtonStyle.Accent, 150f, new Vector2(-120f, -120f),
            new Vector2(1f, 1f));
        menu.quitBtn = UiFactory.BackButton(UiFactory.IconButton(content, "quitBtn", UiSprites.Power, ButtonStyle.Neutral, 150f,
            new Vector2(120f, -120f), new Vector2(0f, 1f)));

        // Created last and directly under the root, so once shown it lies over the content as well
        // as the background.
        var blocker = UiFactory.Blocker(root.Transform, "BlockClick", Color.Clear);
        blocker.GameObject.SetActive(false);
        menu.blockClickObj = blocker.GameObject;
        root.SetActive(true);
        return menu;
    }

    /// <summary>A tall card of the mode's colour with its emblem and name.</summary>
    private static Button ModeCard(Transform parent, string name, string label, Color face, Sprite emblem, int index)
    {
        // Centres the row of four on x = 0: cards are 404 apart (360 wide plus a 44 gap), so
        // indexes 0 to 3 land at -606, -202, 202 and 606. The 1.5 is half of the last index and
        // must change if a card is added.
        var x = (index - 1.5f) * (CardSize.X + 44f);
        var button = UiFactory.RaisedButton(parent, name, face, CardSize, new Vector2(x, -80f));
        UiFactory.Picture(button.Transform, "Glow", UiSprites.Circle, new Vector2(300f), new Vector2(0f, 60f), Color.White.WithAlpha(0.18f));
        UiFactory.Picture(button.Transform, "Emblem", emblem, new Vector2(280f), new Vector2(0f, 60f));
        // The band goes in before the label so that the text is drawn over it.
        UiFactory.Picture(button.Transform, "LabelBand", UiSprites.Panel, new Vector2(CardSize.X - 50f, 110f), new Vector2(0f, -170f),
            UiPalette.Ink.WithAlpha(0.35f));
        UiFactory.Headline(button.Transform, "Label", label, UiType.Title, UiPalette.Text, UiPalette.Ink.WithAlpha(0.6f),
            new Vector2(CardSize.X, 100f), new Vector2(0f, -164f));
        return button;
    }
}
