using System.Numerics;
using Assets.Quiz;
using Assets.UI;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;
using Quorel.Quiz;
using Quorel.SpineAnimation;
using Quorel.UIManager;
using Scenes.Beat;
using Scenes.CrossPromo;
using Scenes.Screens;

namespace Scenes.Quiz;

/// <summary>
/// The right-answer popup's template for either quiz: the character's portrait and name on the left, the stage
/// where it comes out to sing on the right (a slowly turning burst behind it), and the next button at the bottom.
/// </summary>
public static class CorrectPopupScreen
{
    private static readonly Vector2 CardSize = new(1180f, 720f);
    private static readonly Vector2 PortraitCentre = new(-300f, 80f);
    private static readonly Vector2 StageCentre = new(250f, 40f);

    /// <summary>Where the next button sits on the card (the card is centred on the screen).</summary>
    public static readonly Vector2 NextButtonPosition = new(250f, -290f);

    public static BaseUI Create<TPopup>(Transform layer, string name, QuizLook look) where TPopup : GuessCorrectPopup, new()
    {
        var frame = PopupFrame.Create(layer, name);
        var card = frame.Card(CardSize, "CORRECT!");
        var popup = frame.Root.AddComponent<TPopup>();
        popup.popupAnimatorController = frame.Driver;

        UiFactory.Picture(card, "PortraitRing", UiSprites.Circle, new Vector2(330f), PortraitCentre, look.Face);
        UiFactory.Picture(card, "PortraitBack", UiSprites.Circle, new Vector2(300f), PortraitCentre, UiPalette.PanelFace);
        popup.iconImg = UiFactory.Picture(card, "iconImg", null, new Vector2(270f), PortraitCentre);
        UiFactory.Picture(card, "Check", QuizSprites.CheckMark, new Vector2(110f), PortraitCentre + new Vector2(120f, 110f));
        var nameLabel = UiFactory.Label(card, "Name", string.Empty, UiType.Title, look.Deep, new Vector2(500f, 80f),
            PortraitCentre + new Vector2(0f, -225f));
        var namer = nameLabel.GameObject.AddComponent<AnsweredCharacterName>();
        namer.popup = popup;
        namer.label = nameLabel;

        // The burst turns from the start; the character comes out onto it once the presentation lets it.
        var burst = BeatWidgets.Moving(card, "Burst", QuizSprites.CorrectBurst, new Vector2(560f), StageCentre + new Vector2(0f, 30f),
            look.Face.WithAlpha(0.9f));
        burst.spinDegreesPerSecond = 20f;
        var show = UiFactory.Node(card, "showCharacterObj", new Vector2(520f, 560f), StageCentre);
        popup.characterSpineUIAnimationController = Figure(show);
        popup.showCharacterObj = show.GameObject;
        show.GameObject.SetActive(false);
        popup.audioObjectController = GuessVoiceScreen.Player(frame.Root.Transform, "CharacterVoice");

        // The more-games strip under the portrait, when the remote allows it; next under the singing character.
        MoreGameStrip.Build(card, PortraitCentre + new Vector2(0f, -355f)).Transform.LocalScale = new Vector3(0.55f);
        var next = UiFactory.RaisedButton(card, "nextQuestionBtn", UiPalette.Success, new Vector2(380f, 130f), NextButtonPosition);
        UiFactory.Picture(next.Transform, "Icon", QuizSprites.Next, new Vector2(70f), new Vector2(120f, 4f));
        UiFactory.Label(next.Transform, "Label", "NEXT", UiType.Button, UiPalette.Text, new Vector2(240f, 100f), new Vector2(-40f, 6f));
        popup.nextQuestionBtn = UiFactory.BackButton(next);
        next.GameObject.SetActive(false);

        frame.FinishBlocker();
        frame.Root.SetActive(true);
        return popup;
    }

    /// <summary>The character's skeleton standing on the stage's floor; the popup gives it the character.</summary>
    private static SpineUIAnimationController Figure(Transform show)
    {
        var rect = UiFactory.Node(show, "Character", new Vector2(420f, 440f), new Vector2(0f, -250f));
        rect.Pivot = new Vector2(0.5f, 0f);
        var graphic = rect.GameObject.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = GameConfig.Instance?.CharacterResourceData.DefaultDataAsset;
        graphic.initialSkinName = "default";
        graphic.Scale = 1.25f;
        graphic.RaycastTarget = false;
        var controller = rect.GameObject.AddComponent<SpineUIAnimationController>();
        controller.spineSkeleton = graphic;
        return controller;
    }
}
