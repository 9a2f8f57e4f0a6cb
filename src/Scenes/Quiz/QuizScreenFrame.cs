using System.Numerics;
using Assets.Quiz;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.Quiz;
using Quorel.UIManager;
using Scenes.Beat;
using Scenes.Screens;

namespace Scenes.Quiz;

/// <summary>
/// What both quiz screens are built from, on the 1920×1080 reference (y up, the bottom strip left to the banner):
/// the home menu's night sky, home and settings at the top corners with the quiz's title and progress between them,
/// the question area, the answer-time ring at its right, two rows of four answer cards, the hint and 50/50 buttons
/// at the sides of the cards, and the "3", "2", "1", "GO!" overlay.
/// </summary>
public static class QuizScreenFrame
{
    public const float ButtonSize = 128f;
    public const float HelpSize = 150f;
    public const float RingSize = 210f;

    /// <summary>Centre of the question area.</summary>
    public static readonly Vector2 QuestionCentre = new(0f, 250f);

    /// <summary>Where the cards gather when they are shuffled; their home places lie around it.</summary>
    public static readonly Vector2 CardsCentre = new(0f, -115f);

    private static readonly Vector2 CardSpacing = new(290f, 240f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The backdrop and the safe-area board that every other part is placed on.</summary>
    public static RectTransform Board(GameObject root)
    {
        var background = UiFactory.Blocker(root.Transform, "Background", Color.White);
        background.Sprite = UiSprites.HomeBackground;
        background.GameObject.AddComponent<CoverParent>();
        var safeArea = UiFactory.Full(root.Transform, "SafeArea");
        safeArea.GameObject.AddComponent<SafeArea>();
        return BannerLayout.Create(safeArea);
    }

    /// <summary>Home and settings in the top corners, the title between them and the series' progress under it.</summary>
    public static void TopBar<TMenu>(RectTransform content, GuessGameMenu<TMenu> menu, QuizLook look) where TMenu : GuessGameMenu<TMenu>
    {
        menu.backHomeBtn = BeatWidgets.IconButton(content, "backHomeBtn", BeatSprites.Home, look.Face, ButtonSize, new Vector2(110f, -104f), TopLeft).Button;
        menu.settingBtn = BeatWidgets.IconButton(content, "settingBtn", UiSprites.Settings, UiPalette.Accent, ButtonSize, new Vector2(-110f, -104f), TopRight).Button;
        var top = UiFactory.Node(content, "Title", new Vector2(1200f, 200f), new Vector2(0f, -110f), new Vector2(0.5f, 1f));
        UiFactory.Headline(top, "TitleText", look.Title, UiType.Title, UiPalette.Title, UiPalette.TitleOutline, new Vector2(1200f, 80f), new Vector2(0f, 30f));
        QuestionProgress.Build(top, new Vector2(0f, -40f));
    }

    /// <summary>The eight cards in two rows of four around <see cref="CardsCentre"/>.</summary>
    public static List<TCard> Cards<TCard>(RectTransform content, QuizLook look) where TCard : AnswerSlotController, new()
    {
        var holder = UiFactory.Node(content, "Cards", Vector2.Zero, CardsCentre);
        var cards = new List<TCard>();
        for (var i = 0; i < GuessGameManager.SeriesSize; i++)
        {
            var column = i % 4;
            var row = i / 4;
            var position = new Vector2((column - 1.5f) * CardSpacing.X, (0.5f - row) * CardSpacing.Y);
            cards.Add(AnswerCard.Create<TCard>(holder, i, position, look));
        }
        return cards;
    }

    /// <summary>The answer-time ring with its clock, right of the question; hidden until the player may answer.</summary>
    public static void Ring<TMenu>(RectTransform content, GuessGameMenu<TMenu> menu, QuizLook look) where TMenu : GuessGameMenu<TMenu>
    {
        var holder = UiFactory.Node(content, "countdownFillObj", new Vector2(RingSize), QuestionCentre + new Vector2(640f, 0f));
        UiFactory.Picture(holder, "Backing", UiSprites.Circle, new Vector2(RingSize * 0.92f), Vector2.Zero, UiPalette.Ink.WithAlpha(0.9f));
        UiFactory.Picture(holder, "Track", QuizSprites.RingTrack, new Vector2(RingSize), Vector2.Zero, UiPalette.Ink.WithAlpha(0.5f));
        var ring = UiFactory.Picture(holder, "countdownTimeFillImg", QuizSprites.AnswerRing, new Vector2(RingSize), Vector2.Zero, look.Face);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = (int)Origin360.Top;
        ring.FillClockwise = true;
        UiFactory.Picture(holder, "Clock", QuizSprites.ClockFace, new Vector2(RingSize * 0.5f), Vector2.Zero);
        TimeLeftLabel.Build(holder, new Vector2(0f, -RingSize * 0.62f));
        menu.countdownTimeFillImg = ring;
        menu.countdownFillObj = holder.GameObject;
        holder.GameObject.SetActive(false);
    }

    /// <summary>The two paid helps at the sides of the cards, each with a small video badge.</summary>
    public static void Helps<TMenu>(RectTransform content, GuessGameMenu<TMenu> menu) where TMenu : GuessGameMenu<TMenu>
    {
        menu.hintBtn = Help(content, "hintBtn", QuizSprites.Hint, "HINT", UiPalette.Primary, -1f);
        menu.fiftyFiftyBtn = Help(content, "fiftyFiftyBtn", QuizSprites.FiftyFifty, "50/50", UiPalette.Accent, 1f);
    }

    /// <summary>The lead-in overlay in front of everything: a big pulsing number over a light dimming that takes no taps.</summary>
    public static void LeadIn<TMenu>(GameObject root, GuessGameMenu<TMenu> menu) where TMenu : GuessGameMenu<TMenu>
    {
        var overlay = UiFactory.Full(root.Transform, "threeTwoOneObj");
        var dim = overlay.GameObject.AddComponent<Image>();
        dim.Color = UiPalette.Overlay.WithAlpha(0.3f);
        dim.RaycastTarget = false;
        UiFactory.Picture(overlay, "Glow", UiSprites.Circle, new Vector2(420f), new Vector2(0f, 20f), UiPalette.TitleOutline.WithAlpha(0.85f));
        var text = UiFactory.Label(overlay, "threeTwoOneInfoTxt", string.Empty, 200, UiPalette.Title, new Vector2(900f, 300f), new Vector2(0f, 20f));
        menu.threeTwoOneObj = overlay.GameObject;
        menu.threeTwoOneInfoTxt = text;
        overlay.GameObject.SetActive(false);
    }

    /// <summary>The small video badge of anything paid with a rewarded ad.</summary>
    public static void AdBadge(Transform parent, Vector2 position)
    {
        var badge = UiFactory.Node(parent, "AdBadge", new Vector2(70f, 46f), position);
        UiFactory.Picture(badge, "Face", UiSprites.Panel, badge.SizeDelta, Vector2.Zero, UiPalette.Danger);
        UiFactory.Picture(badge, "Video", BeatSprites.Video, new Vector2(40f), new Vector2(0f, 1f), Color.White);
    }

    private static Button Help(RectTransform content, string name, Sprite icon, string label, Color face, float side)
    {
        var position = CardsCentre + new Vector2(side * 790f, 20f);
        var button = BeatWidgets.IconButton(content, name, icon, face, HelpSize, position).Button;
        UiFactory.Headline(button.Transform, "Label", label, UiType.Caption, UiPalette.Text, UiPalette.Ink.WithAlpha(0.7f),
            new Vector2(HelpSize * 1.6f, 40f), new Vector2(0f, -HelpSize * 0.72f));
        AdBadge(button.Transform, new Vector2(HelpSize * 0.4f, HelpSize * 0.4f));
        button.GameObject.SetActive(false);
        return button;
    }
}
