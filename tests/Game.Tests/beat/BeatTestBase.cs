using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Tests.Ads.Managers;
using Game.Tests.Analytics;
using Game.Tests.App.UIManager;
using Game.Tests.Audio;
using JinglooBeat;
using Quorel;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.Services;
using Quorel.SpineAnimation;
using Quorel.UIManager;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Beat;

/// <summary>
/// A small beat stage on the headless host: game data, the audio manager with short loops for four characters, the
/// remote records, the roster, a canvas manager that knows the settings and rating popups, the stage manager and a
/// beat screen with a row of slots and a palette of icons. The mix is rendered offline into the recording.
/// Tests choose the theme and the remote values before <see cref="Build"/>, and may add the ad facade first.
/// </summary>
public abstract class BeatTestBase : AudioTestBase
{
    protected static readonly eSoundName[] NormalLoops = [eSoundName.TovikBeatNormal, eSoundName.MesraBeatNormal, eSoundName.PavloBeatNormal, eSoundName.RenkaBeatNormal];
    protected static readonly eSoundName[] HorrorLoops = [eSoundName.TovikBeatHorror, eSoundName.MesraBeatHorror, eSoundName.PavloBeatHorror, eSoundName.RenkaBeatHorror];

    protected BeatTestBase()
    {
        API.Reset();
        ATT.Reset();
        CanvasResources.Clear();
        Hub.Adapters.Add(Recorder);
        Remote = new GameObject("FirebaseRemote").AddComponent<FirebaseRemote>();
        Remote.beatNormalModeConfig = new BeatNormalModeConfig { IndexCharacterAudio = 0, TimeResetBeatFollowIndexAudio = [9.6f] };
        Remote.showAdConfig = new ShowAdConfig { TimeAutoShowInterGameBeat = 15f };
        Remote.rateConfig = new RateConfig { CanShow = false };
        Remote.itemBeatCharacterConfig = new ItemBeatCharacterConfig();
        Remote.itemBeatHorrorCharacterConfig = new ItemBeatHorrorCharacterConfig();
    }

    protected CatalogueHubRecorder Recorder { get; } = new();

    protected FirebaseRemote Remote { get; }

    protected GameConfig Config { get; private set; } = null!;

    protected CanvasManager Canvas { get; private set; } = null!;

    protected JinglooBeatGameManager Stage { get; private set; } = null!;

    protected GameBeatMenu Screen { get; private set; } = null!;

    protected CharacterBeatUIController[] Slots { get; private set; } = [];

    protected API? Api { get; private set; }

    internal FakeAdNetwork? Network { get; private set; }

    protected SelectBeatItemUIController Icon(int key) => Screen.listSelectBeatItemControl[key];

    public override void Dispose()
    {
        API.Reset();
        ATT.Reset();
        CanvasResources.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Builds the stage with <paramref name="slots"/> slots and starts it with one frame; <paramref name="beforeStart"/>
    /// runs once everything exists, before anything has started.
    /// </summary>
    protected void Build(int slots = 4, GameModeName mode = GameModeName.beat_normal, bool playOnStart = true, AudioAsset? catalogue = null,
        Action? beforeStart = null)
    {
        GameManager.gameModeSelect = mode;
        CreateAudio(catalogue ?? LoopCatalogue(ClipSet));
        Config = new GameObject("GameConfig").AddComponent<GameConfig>();
        Config.CharacterResourceData = Roster();
        Canvas = CanvasWithPopups();
        Stage = new GameObject("GameManager").AddComponent<JinglooBeatGameManager>();
        Stage.playOnStart = playOnStart;
        Screen = BuildScreen(Canvas.Transform, slots);
        Slots = [.. Screen.listCharacterBeatUIControl.Values];
        beforeStart?.Invoke();
        Host.Step();
    }

    /// <summary>The ad facade on a device, on the fake network: its interstitial and rewarded ads load at once when it fills.</summary>
    protected void WithAds(bool fill = true) => (Api, Network) = FakeAds.Install(Host, fill);

    /// <summary>The clips each loop sound gets: a constant level per character and variant, one second long.</summary>
    protected virtual IReadOnlyList<AudioClip> ClipSet(eSoundName sound, int character, bool horror) =>
        [.. Enumerable.Range(0, horror ? 2 : 3).Select(v => Constant($"{sound}_{v}", 0.01f * (character + 1) + 0.001f * v, 1f))];

    protected static AudioAsset LoopCatalogue(Func<eSoundName, int, bool, IReadOnlyList<AudioClip>> clips) => new()
    {
        soundAsset =
        [
            .. NormalLoops.Select((s, i) => new SoundAssetItem { key = s, listAudio = [.. clips(s, i, false)] }),
            .. HorrorLoops.Select((s, i) => new SoundAssetItem { key = s, listAudio = [.. clips(s, i, true)] }),
        ],
    };

    /// <summary>Places the palette character on the slot, as a drop does.</summary>
    protected void Place(int slot, int key) => Slots[slot].CheckSelectBeat(Icon(key));

    /// <summary>A press and a drag of the pointer from one screen point to another, released there.</summary>
    protected void Drag(Vector2 from, Vector2 to)
    {
        Host.Input.MovePointer(from);
        Host.Input.PressPointer(from);
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            Host.Input.MovePointer(Vector2.Lerp(from, to, i / 4f));
            Host.Step();
        }
        Host.Input.ReleasePointer(to);
        Host.Step();
    }

    protected static Vector2 Centre(Component component) => RectTransform.Of(component.GameObject).GetScreenRect().Center;

    protected void Tap(Component target)
    {
        var centre = Centre(target);
        Host.Input.MovePointer(centre);
        Host.Input.PressPointer(centre);
        Host.Step();
        Host.Input.ReleasePointer(centre);
        Host.Step();
    }

    /// <summary>A skeleton with one bone and one slot, the three skins and the three animations of the characters.</summary>
    protected static SkeletonDataAsset TinySkeleton(string name)
    {
        var data = new SkeletonData(name) { Width = 100f, Height = 200f };
        var root = data.AddBone("root", null, 0f, 0f);
        var body = data.AddSlot("body", root, "body");
        foreach (var (skin, color) in new[] { ("default", Color.Gray), ("S0", Color.Yellow), ("S1", Color.Black) })
            data.AddSkin(new Skin(skin)).SetAttachment(body.Index, "body", new ShapeAttachment("body").RoundedRect(-50f, 0f, 100f, 200f, 10f, color));
        data.AddAnimation(new Animation("idle", 2f).Rotate(root, (0f, 0f), (1f, 3f), (2f, 0f)));
        data.AddAnimation(new Animation("animation", 0.6f).Scale(root, (0f, 1f, 1f), (0.3f, 1.1f, 0.9f), (0.6f, 1f, 1f)));
        data.AddAnimation(new Animation("animation2", 0.6f).Rotate(root, (0f, 0f), (0.3f, -8f), (0.6f, 0f)));
        return new SkeletonDataAsset(data);
    }

    private CharacterResourceData Roster()
    {
        var roster = new CharacterResourceData { DefaultDataAsset = TinySkeleton("empty") };
        for (var i = 0; i < NormalLoops.Length; i++)
        {
            roster.ListCharacterResourceInfo[i] = new CharacterResourceInfo
            {
                Name = NormalLoops[i].ToString(),
                IconSelectBeat = IconSprite(),
                IconSelectBeatHorror = IconSprite(),
                audioBeatName = NormalLoops[i],
                audioBeatHorrorName = HorrorLoops[i],
                DataAssetFollowBeat = TinySkeleton("character" + i),
            };
        }
        return roster;
    }

    private static Sprite IconSprite()
    {
        var texture = new Texture2D(4, 4);
        texture.Apply();
        return new Sprite(texture);
    }

    private static CanvasManager CanvasWithPopups()
    {
        var go = new GameObject("Canvas");
        go.SetActive(false);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var manager = go.AddComponent<CanvasManager>();
        manager.Serializers = new CanvasPrefAssets
        {
            uiAsset =
            [
                new CanvasPrefAssetItem { key = eUIName.SettingPopup, type = eUIType.Popup, ui = StackScreen.Template(Color.Blue) },
                new CanvasPrefAssetItem { key = eUIName.RatePopup, type = eUIType.Popup, ui = StackScreen.Template(Color.Green) },
            ],
        };
        go.SetActive(true);
        return manager;
    }

    private static GameBeatMenu BuildScreen(Transform canvas, int slotCount)
    {
        var go = new GameObject("GameBeatMenu", canvas);
        CanvasManager.SetFullRect(go);
        var screen = go.AddComponent<GameBeatMenu>();
        screen.replayBeatBtn = NewButton(go.Transform, "Replay", new Vector2(-800f, 450f));
        screen.enduraceReplayImg = NewImage(screen.replayBeatBtn.Transform, "Ring", Vector2.Zero, new Vector2(90f, 90f));
        screen.enduraceReplayImg.Type = ImageType.Filled;
        screen.enduraceReplayImg.RaycastTarget = false;
        screen.backHomeBtn = NewButton(go.Transform, "Home", new Vector2(-650f, 450f));
        screen.settingBtn = NewButton(go.Transform, "Settings", new Vector2(800f, 450f));
        screen.howToPlaybtn = NewButton(go.Transform, "HowToPlay", new Vector2(650f, 450f));
        screen.howToPlayObj = new GameObject("HowToPlayPage", go.Transform);
        screen.closeHowToPlaybtn = NewButton(screen.howToPlayObj.Transform, "Close", new Vector2(0f, 300f));
        screen.howToPlayObj.SetActive(false);
        for (var i = 0; i < NormalLoops.Length; i++)
            screen.listIconBeatHowToPlay.Add(NewImage(screen.howToPlayObj.Transform, "HowToPlayIcon" + i, new Vector2(-300f + 200f * i, 0f), new Vector2(100f, 100f)));
        screen.normalObj.Add(new GameObject("NormalBackground", go.Transform));
        screen.horrorObj.Add(new GameObject("HorrorBackground", go.Transform));
        for (var i = 0; i < slotCount; i++)
            screen.listCharacterBeatUIControl[i] = NewSlot(go.Transform, i, slotCount);
        var palette = NewImage(go.Transform, "Palette", new Vector2(0f, -380f), new Vector2(1400f, 240f));
        palette.GameObject.AddComponent<RectMask2D>();
        screen.gridLayoutGroup = palette.GameObject.AddComponent<GridLayoutGroup>();
        screen.gridLayoutGroup.CellSize = new Vector2(150f, 150f);
        screen.gridLayoutGroup.Spacing = new Vector2(40f, 40f);
        screen.posSpawnSelectBeatItem = palette.Transform;
        screen.selectBeatItemUIControllerPrefab = NewIcon;
        screen.showAdLoadingObj = new GameObject("ShowAdLoading", go.Transform);
        screen.showAdLoadingTxt = new GameObject("ShowAdLoadingText", screen.showAdLoadingObj.Transform).AddComponent<Text>();
        screen.showAdLoadingObj.SetActive(false);
        return screen;
    }

    private static CharacterBeatUIController NewSlot(Transform parent, int index, int count)
    {
        var x = (index - (count - 1) / 2f) * 260f;
        var root = NewImage(parent, "Slot" + index, new Vector2(x, 120f), new Vector2(220f, 420f), Color.Clear);
        var go = root.GameObject;
        var slot = go.AddComponent<CharacterBeatUIController>();
        go.AddComponent<AudioSource>();
        slot.audioObjectController = go.AddComponent<AudioObjectController>();
        var character = new GameObject("Character", go.Transform).AddComponent<RectTransform>();
        character.SizeDelta = new Vector2(200f, 300f);
        character.AnchoredPosition = new Vector2(0f, CharacterBeatUIController.ShownCharacterY);
        slot.characterSpineRect = character;
        slot.mainEventTrigger = character.GameObject.AddComponent<PointerDownTrigger>();
        slot.spineUIAnimationControllerFake = NewSkeleton(character.Transform, "Silhouette");
        slot.spineUIAnimationController = NewSkeleton(character.Transform, "Figure");
        slot.controlObj = new GameObject("Controls", go.Transform);
        slot.soundBtn = NewButton(slot.controlObj.Transform, "Sound", new Vector2(-70f, 180f));
        slot.soundIconImg = slot.soundBtn.GetComponent<Image>();
        slot.headphoneBtn = NewButton(slot.controlObj.Transform, "Headphone", new Vector2(0f, 180f));
        slot.headphoneIconImg = slot.headphoneBtn.GetComponent<Image>();
        slot.xBtn = NewButton(slot.controlObj.Transform, "X", new Vector2(70f, 180f));
        slot.xIconImg = slot.xBtn.GetComponent<Image>();
        slot.soundOnSprite = IconSprite();
        slot.soundOffSprite = IconSprite();
        slot.headphoneOnSprite = IconSprite();
        slot.headphoneOffSprite = IconSprite();
        slot.controlObj.SetActive(false);
        slot.waitRingObj = new GameObject("WaitRing", go.Transform);
        slot.waitRingImg = NewImage(slot.waitRingObj.Transform, "Fill", new Vector2(0f, 260f), new Vector2(60f, 60f));
        slot.waitRingObj.SetActive(false);
        return slot;
    }

    private static SpineUIAnimationController NewSkeleton(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.RectTransform.SizeDelta = new Vector2(200f, 300f);
        graphic.skeletonDataAsset = GameConfig.Instance?.CharacterResourceData.DefaultDataAsset;
        graphic.Initialize(true);
        var controller = go.AddComponent<SpineUIAnimationController>();
        controller.spineSkeleton = graphic;
        return controller;
    }

    private static SelectBeatItemUIController NewIcon(Transform parent)
    {
        var go = new GameObject("Icon", parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(150f, 150f);
        var item = go.AddComponent<SelectBeatItemUIController>();
        item.bgImg = go.AddComponent<Image>();
        item.mainBtn = go.AddComponent<Button>();
        var picture = NewImage(go.Transform, "Picture", Vector2.Zero, new Vector2(130f, 130f));
        item.iconImg = picture;
        var drag = picture.GameObject.AddComponent<DragBeatItemController>();
        drag.selectBeatItemUIController = item;
        drag.rectrans = picture.RectTransform;
        drag.bgImage = picture;
        item.lockObj = new GameObject("Lock", go.Transform);
        item.iconAdObj = new GameObject("AdBadge", go.Transform);
        return item;
    }

    private static Button NewButton(Transform parent, string name, Vector2 position)
    {
        var image = NewImage(parent, name, position, new Vector2(60f, 60f));
        return image.GameObject.AddComponent<Button>();
    }

    private static Image NewImage(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.RectTransform.AnchoredPosition = position;
        image.RectTransform.SizeDelta = size;
        image.Color = color ?? Color.White;
        return image;
    }
}
