using System.Numerics;
using Assets.Quiz;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using GuessEmoji;
using Quorel.UIManager;

namespace Scenes.Quiz;

/// <summary>The emoji quiz's screen template: the question area holds the covered emoji pair and the revealed one.</summary>
public static class GuessEmojiScreen
{
    public const float EmojiSize = 220f;
    private const float EmojiGap = 170f;
    private const float PairScale = 0.86f;

    public static BaseUI Create(Transform layer)
    {
        var look = QuizLook.Emoji;
        var root = new GameObject("GuessEmojiGameMenu", layer);
        // Kept inactive until the end, so the menu does not become active before its fields are
        // assigned.
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        var menu = root.AddComponent<GuessEmojiGameMenu>();
        var content = QuizScreenFrame.Board(root);
        QuizScreenFrame.TopBar(content, menu, look);
        UiFactory.Headline(content, "Prompt", look.Prompt, UiType.Title, UiPalette.Text, look.Deep, new Vector2(500f, 80f),
            QuizScreenFrame.QuestionCentre + new Vector2(-640f, 0f));

        // The covered pair is left active and the answer pair is switched off below, so the screen
        // opens with the question hidden.
        var cover = Pair(content, "questionObj", look);
        UiFactory.Picture(cover, "Cover1", QuizSprites.QuestionCover, new Vector2(EmojiSize), new Vector2(-EmojiGap, 0f));
        UiFactory.Picture(cover, "Cover2", QuizSprites.QuestionCover, new Vector2(EmojiSize), new Vector2(EmojiGap, 0f));
        menu.questionObj = cover.GameObject;

        var display = Pair(content, "displayQuestionObj", look);
        // These images start without a sprite; the menu holds them to fill in the emoji of each
        // question.
        menu.question1Img = UiFactory.Picture(display, "question1Img", null, new Vector2(EmojiSize), new Vector2(-EmojiGap, 0f));
        menu.question2Img = UiFactory.Picture(display, "question2Img", null, new Vector2(EmojiSize), new Vector2(EmojiGap, 0f));
        menu.displayQuestionObj = display.GameObject;
        display.GameObject.SetActive(false);

        QuizScreenFrame.Ring(content, menu, look);
        menu.listAnswerEmojiSlotController = QuizScreenFrame.Cards<AnswerEmojiSlotController>(content, look);
        QuizScreenFrame.Helps(content, menu);
        // Added last and to the root, not the safe-area content, so it covers the whole screen and
        // lies over the board.
        QuizScreenFrame.LeadIn(root, menu);
        root.SetActive(true);
        return menu;
    }

    /// <summary>
    /// A holder for two emoji side by side on a soft plate, with a plus between them; drawn a little smaller so the
    /// plate clears both the progress dots above it and the top row of cards under it.
    /// </summary>
    private static RectTransform Pair(RectTransform content, string name, QuizLook look)
    {
        var holder = UiFactory.Node(content, name, new Vector2(EmojiGap * 2f + EmojiSize, EmojiSize), QuizScreenFrame.QuestionCentre);
        holder.LocalScale = new Vector3(PairScale);
        var plate = new Vector2(EmojiGap * 2f + EmojiSize + 60f, EmojiSize + 40f);
        UiFactory.Picture(holder, "Plate", UiSprites.Panel, plate, Vector2.Zero, UiPalette.PanelFace.WithAlpha(0.92f));
        UiFactory.Headline(holder, "Plus", "+", UiType.Heading, look.Face, look.Deep, new Vector2(100f, 100f), Vector2.Zero);
        return holder;
    }
}
