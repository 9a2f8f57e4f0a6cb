/*
 * Builds one answer card as a small tree of nodes and wires its parts into the slot controller
 * type the quiz asks for. QuizScreenFrame.Cards calls Create once per slot and keeps the returned
 * controllers for the menu. Pictures are added from back to front, so the dimming and the mark
 * come last and lie over the portrait.
 */
using System.Numerics;
using Assets.Quiz;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.Quiz;
using Quorel.UIManager;

namespace Scenes.Quiz;

/// <summary>
/// One answer card: a raised face holding the character's portrait, the dimming and the right or wrong badge laid
/// over it. The card's own rectangle is what the shuffle moves.
/// </summary>
public static class AnswerCard
{
    public static readonly Vector2 Size = new(220f, 220f);

    /// <summary>
    /// The index goes only into the node's name; the place on screen comes from position, relative
    /// to the parent.
    /// </summary>
    public static TCard Create<TCard>(Transform parent, int index, Vector2 position, QuizLook look) where TCard : AnswerSlotController, new()
    {
        var root = UiFactory.Node(parent, "AnswerCard" + index, Size, position);
        var card = root.GameObject.AddComponent<TCard>();
        card.MainRect = root;
        UiFactory.Picture(root, "Shadow", UiSprites.Shadow, Size + new Vector2(56f), new Vector2(0f, -14f), UiPalette.Shadow);
        var face = UiFactory.Picture(root, "Face", QuizSprites.CardFace, Size, Vector2.Zero, Color.White);
        // The button sits on the root, which has no picture of its own, so the face is what
        // catches the tap.
        face.RaycastTarget = true;
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = Transition.None;
        root.GameObject.AddComponent<ButtonScaler>();
        card.mainBtn = button;
        UiFactory.Picture(root, "Rim", QuizSprites.CardFace, Size - new Vector2(24f), Vector2.Zero, look.Face.WithAlpha(0.28f));
        // The portrait is 184 across and the tinted rim 196, which leaves a 6-unit band of colour
        // on each side. It has no sprite until one is assigned through iconAnswerImg.
        card.iconAnswerImg = UiFactory.Picture(root, "Icon", null, Size - new Vector2(36f), Vector2.Zero);

        var dim = UiFactory.Picture(root, "Dim", QuizSprites.CardFace, Size, Vector2.Zero, UiPalette.Ink.WithAlpha(0.55f));
        dim.GameObject.SetActive(false);
        card.dimObj = dim.GameObject;
        var mark = UiFactory.Picture(root, "Mark", QuizSprites.CrossMark, new Vector2(120f), Vector2.Zero);
        mark.GameObject.SetActive(false);
        card.checkIconObj = mark.GameObject;
        card.checkIconImg = mark;
        // Both badge sprites are handed over because one image, checkIconImg, serves for right and
        // wrong alike.
        card.xIconSprite = QuizSprites.CrossMark;
        card.checkIconSprite = QuizSprites.CheckMark;
        return card;
    }
}
