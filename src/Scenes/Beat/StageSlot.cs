using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Assets.UI.Beat.Art;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;
using Quorel;
using Quorel.Audio;
using Quorel.SpineAnimation;

namespace Scenes.Beat;

/// <summary>
/// One place on the stage. Its own rectangle is the character's body area: a clear picture there takes the press on
/// the character and the drops. Behind the figure stand the theme's spotlight, floor glow and pedestal; the figure
/// and its grey silhouette copy sit on the pedestal; the mute, solo and remove buttons float above the head.
/// </summary>
public static class StageSlot
{
    /// <summary>The body area: the character's feet are at its bottom edge, where the slot's leaving slide returns them.</summary>
    public static readonly Vector2 Size = new(206f, 300f);

    /// <summary>Skeleton units to canvas units: the tallest figures reach about 320 units, the widest about 210.</summary>
    public const float FigureScale = 0.9f;

    public const float ButtonSize = 62f;
    public const float ButtonsY = 206f;
    public const float WaitRingSize = 84f;

    private static readonly Color SilhouetteHidden = new(100f / 255f, 100f / 255f, 100f / 255f, 0f);

    public static CharacterBeatUIController Create(Transform stage, int index, Vector2 position, List<GameObject> normalObj, List<GameObject> horrorObj)
    {
        var root = UiFactory.Node(stage, "CharacterBeat" + index, Size, position);
        var hitArea = root.GameObject.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        var feet = CharacterBeatUIController.ShownCharacterY;

        normalObj.Add(Lighting(root, "LightNormal", BeatSprites.PedestalNormal, BeatColors.NormalBeam.WithAlpha(0.5f), BeatColors.NormalBeam.WithAlpha(0.6f), feet));
        horrorObj.Add(Lighting(root, "LightHorror", BeatSprites.PedestalHorror, BeatColors.HorrorBeam.WithAlpha(0.4f), BeatColors.HorrorRim.WithAlpha(0.4f), feet));

        var slot = root.GameObject.AddComponent<CharacterBeatUIController>();
        var spine = UiFactory.Node(root, "CharacterSpine", new Vector2(Size.X, 380f), new Vector2(0f, feet));
        spine.Pivot = new Vector2(0.5f, 0f);
        slot.characterSpineRect = spine;
        slot.spineUIAnimationControllerFake = Figure(spine, "Silhouette", SilhouetteHidden);
        slot.spineUIAnimationController = Figure(spine, "Main", Color.White);
        slot.mainEventTrigger = root.GameObject.AddComponent<PointerDownTrigger>();

        var look = BeatLook.Current;
        var control = UiFactory.Node(root, "Control", new Vector2(ButtonSize * 3.4f, ButtonSize), new Vector2(0f, ButtonsY));
        slot.controlObj = control.GameObject;
        (slot.soundBtn, slot.soundIconImg) = BeatWidgets.IconButton(control, "soundBtn", UiSprites.SoundOn, look.Sound, ButtonSize,
            new Vector2(-ButtonSize * 1.12f, 0f));
        (slot.headphoneBtn, slot.headphoneIconImg) = BeatWidgets.IconButton(control, "headphoneBtn", BeatSprites.HeadphoneOn, look.Headphone, ButtonSize,
            Vector2.Zero);
        (slot.xBtn, slot.xIconImg) = BeatWidgets.IconButton(control, "xBtn", UiSprites.Close, look.Remove, ButtonSize, new Vector2(ButtonSize * 1.12f, 0f));
        slot.soundOnSprite = UiSprites.SoundOn;
        slot.soundOffSprite = UiSprites.SoundOff;
        slot.headphoneOnSprite = BeatSprites.HeadphoneOn;
        slot.headphoneOffSprite = BeatSprites.HeadphoneOff;
        control.GameObject.SetActive(false);
        (slot.waitRingObj, slot.waitRingImg) = WaitRing(root, look, feet);

        slot.audioObjectController = Voice(root);
        return slot;
    }

    /// <summary>
    /// A small ring on the front of the pedestal in the replay ring's colours, drained clockwise from the top: above
    /// the buttons it would sit under the top bar's buttons.
    /// </summary>
    private static (GameObject Holder, Image Fill) WaitRing(Transform root, BeatLook look, float feet)
    {
        var size = new Vector2(WaitRingSize);
        var holder = UiFactory.Node(root, "WaitRing", size, new Vector2(0f, feet - 24f));
        UiFactory.Picture(holder, "Track", BeatSprites.Ring, size, Vector2.Zero, UiPalette.Ink.WithAlpha(0.6f));
        var fill = UiFactory.Picture(holder, "Fill", BeatSprites.Ring, size, Vector2.Zero, look.Ring);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = (int)Origin360.Top;
        fill.FillClockwise = true;
        holder.GameObject.SetActive(false);
        return (holder.GameObject, fill);
    }

    /// <summary>The theme's spotlight from above, the pool of light on the floor and the pedestal the figure stands on.</summary>
    private static GameObject Lighting(Transform root, string name, Sprite pedestal, Color beam, Color glow, float feet)
    {
        var group = UiFactory.Full(root, name);
        var cone = UiFactory.Picture(group, "Spotlight", BeatSprites.Beam, new Vector2(280f, 470f), new Vector2(0f, feet - 30f), beam);
        RectTransform.Of(cone.GameObject).Pivot = new Vector2(0.5f, 0f);
        UiFactory.Picture(group, "Pedestal", pedestal, new Vector2(240f, 112f), new Vector2(0f, feet - 20f));
        UiFactory.Picture(group, "Glow", BeatSprites.Glow, new Vector2(240f, 90f), new Vector2(0f, feet + 2f), glow);
        return group.GameObject;
    }

    /// <summary>A skeleton standing at the rectangle's bottom centre, showing the empty slot's figure until a character comes.</summary>
    private static SpineUIAnimationController Figure(Transform spine, string name, Color color)
    {
        var rect = UiFactory.Full(spine, name);
        rect.Pivot = new Vector2(0.5f, 0f);
        var graphic = rect.GameObject.AddComponent<SkeletonGraphic>();
        graphic.skeletonDataAsset = GameConfig.Instance?.CharacterResourceData.DefaultDataAsset;
        graphic.initialSkinName = "default";
        graphic.Scale = FigureScale;
        graphic.Color = color;
        graphic.RaycastTarget = false;
        var controller = rect.GameObject.AddComponent<SpineUIAnimationController>();
        controller.spineSkeleton = graphic;
        return controller;
    }

    /// <summary>
    /// The slot's own player. It plays on the sound-effects group: the stage fades the music group out while the
    /// loops play, and the loops are the game itself, so the settings' sound switch is the one that silences them.
    /// </summary>
    private static AudioObjectController Voice(Transform root)
    {
        var voice = new GameObject("Voice", root);
        var source = voice.AddComponent<AudioSource>();
        source.OutputGroup = AudioMixer.Default.SoundFX;
        source.Loop = true;
        var player = voice.AddComponent<AudioObjectController>();
        player.audioSource = source;
        return player;
    }
}
