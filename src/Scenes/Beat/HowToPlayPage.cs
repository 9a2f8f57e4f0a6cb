/*
 * Assembles the instructions page in one pass while GameBeatScreen builds the beat screen, and
 * leaves its live parts on the menu: the cast pictures, the close button and the page object.
 * Build places everything on one card and calls Tip for each explained button. The cast pictures
 * start without sprites and join the menu's list in key order, so code that fills them can go by
 * position in that list.
 */
using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// The how-to-play page: the whole cast to drag onto the stage, then what each slot button and the replay button
/// do, and how locked characters are won. The screen fills the cast pictures with the theme's icons.
/// </summary>
public static class HowToPlayPage
{
    /// <summary>
    /// Only the close button follows this size; the other offsets are fixed numbers from the card's
    /// centre and need moving by hand if it changes.
    /// </summary>
    public static readonly Vector2 CardSize = new(1560f, 760f);

    /// <summary>High enough that the banner strip along the bottom leaves the whole card in view.</summary>
    public static readonly Vector2 CardPosition = new(0f, 60f);

    private const int CastColumns = 10;
    private const float CastIcon = 92f;

    /// <summary>
    /// A castCount of 0, which GameBeatScreen passes when there is no game configuration, leaves
    /// the cast panel empty.
    /// </summary>
    public static void Build(Transform parent, GameBeatMenu menu, int castCount)
    {
        var look = BeatLook.Current;
        var (page, card) = BeatWidgets.CardPage(parent, "HowToPlay", CardSize, CardPosition, 720f, "HOW TO PLAY");

        UiFactory.Label(card, "DragLine", "Drag a character onto an empty spot: the first starts singing at once, the next join on the beat!", UiType.Body, look.Caption,
            new Vector2(1400f, 60f), new Vector2(0f, 278f));
        var cast = UiFactory.Picture(card, "Cast", UiSprites.Panel, new Vector2(1240f, 216f), new Vector2(0f, 132f), look.PanelInner);
        for (var key = 0; key < castCount; key++)
        {
            var column = key % CastColumns;
            var row = key / CastColumns;
            // Columns are centred about x = 0: column 0 lands at (0 - 4.5) * 118 = -531 and column
            // 9 at 531. Rows sit at 52 and -52, which fills the 216-high panel, so it holds 20
            // icons; a third row at -156 would fall below it.
            var icon = UiFactory.Picture(cast.Transform, "Icon" + key, null, new Vector2(CastIcon),
                new Vector2((column - (CastColumns - 1) / 2f) * 118f, 52f - row * 104f));
            icon.PreserveAspect = true;
            menu.listIconBeatHowToPlay.Add(icon);
        }

        Tip(card, 0, UiSprites.SoundOn, look.Sound, "MUTE", "quiet one singer");
        Tip(card, 1, BeatSprites.HeadphoneOn, look.Headphone, "SOLO", "hear only this one");
        Tip(card, 2, UiSprites.Close, look.Remove, "REMOVE", "send it back");
        Tip(card, 3, BeatSprites.Replay, look.Replay, "REPLAY", "clear the stage");
        Tip(card, 4, BeatSprites.Video, UiPalette.Primary, "UNLOCK", "watch an ad for a locked one");
        UiFactory.Label(card, "PressLine", "Tap a singing character to send it back too. Mix all seven and make your own song!", UiType.Caption,
            look.Caption.WithAlpha(0.8f), new Vector2(1400f, 50f), new Vector2(0f, -282f), bold: false);
        // The 1-7 here and the "all seven" above are plain text, not taken from
        // GameBeatScreen.SlotCount, so they must be edited along with it.
        UiFactory.Label(card, "KeysLine", "Keys: 1-7 mute  -  Shift+1-7 solo  -  Delete then 1-7 remove  -  R record  -  Space replay", UiType.Caption,
            look.Caption, new Vector2(1400f, 50f), new Vector2(0f, -334f));

        menu.closeHowToPlaybtn = UiFactory.IconButton(card, "closeHowToPlaybtn", UiSprites.Close, ButtonStyle.Danger, 120f,
            new Vector2(CardSize.X / 2f - 30f, CardSize.Y / 2f - 10f));
        menu.howToPlayObj = page.GameObject;
        page.GameObject.SetActive(false);
    }

    /// <summary>One button explained: its face as on the stage, its name and what it does.</summary>
    private static void Tip(Transform card, int index, Sprite icon, Color face, string title, string caption)
    {
        // Five tips centre on index 2: x runs -580, -290, 0, 290, 580. The labels are 280 wide,
        // which leaves 10 units between neighbours, and a sixth tip would run off the card.
        var x = (index - 2f) * 290f;
        UiFactory.Picture(card, title + "Shadow", UiSprites.Shadow, new Vector2(150f), new Vector2(x, -82f), UiPalette.Shadow);
        UiFactory.Picture(card, title + "Face", UiSprites.Button, new Vector2(104f), new Vector2(x, -70f), face);
        UiFactory.Picture(card, title + "Icon", icon, new Vector2(58f), new Vector2(x, -66f));
        var look = BeatLook.Current;
        UiFactory.Label(card, title + "Title", title, UiType.Button, look.Caption, new Vector2(280f, 56f), new Vector2(x, -160f));
        UiFactory.Label(card, title + "Caption", caption, UiType.Caption, look.Caption.WithAlpha(0.8f), new Vector2(280f, 44f), new Vector2(x, -210f),
            bold: false);
    }
}
