using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Game.Tests.Ads.Managers;
using Game.Tests.Analytics;
using Game.Tests.Audio;
using JinglooBeat;
using Quorel;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.UIManager;
using Scenes;
using Scenes.Beat;
using static Quorel.Analytics.AnalyticID;
using Hub = QuorelSDK.Runtime.Analytics.TrackingManager;

namespace Game.Tests.Beat;

/// <summary>
/// The beat stage on the headless host: game data, the audio manager with short loops for one small character per
/// slot, the remote records, their roster, and the beat scene's own stage manager, canvas and beat screen. The mix is
/// rendered offline into the recording.
/// Tests choose the theme and the remote values before <see cref="Build"/>, and may add the ad facade first.
/// </summary>
public abstract class BeatTestBase : AudioTestBase
{
    /// <summary>As many characters as the stage has slots, so that it can be full.</summary>
    protected const int RosterSize = GameBeatScreen.SlotCount;

    protected static readonly eSoundName[] NormalLoops = [.. Enumerable.Range(0, RosterSize).Select(i => eSoundName.TovikBeatNormal + i)];
    protected static readonly eSoundName[] HorrorLoops = [.. Enumerable.Range(0, RosterSize).Select(i => eSoundName.TovikBeatHorror + i)];

    protected BeatTestBase()
    {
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

    /// <summary>
    /// Builds the stage as the beat scene does (the stage manager, the scene canvas with the beat screen's catalogue) and
    /// shows the beat screen, then starts it all with one frame; <paramref name="beforeStart"/> runs once everything
    /// exists, before anything has started.
    /// </summary>
    protected void Build(GameModeName mode = GameModeName.beat_normal, bool playOnStart = true, AudioAsset? catalogue = null,
        Action? beforeStart = null)
    {
        GameManager.gameModeSelect = mode;
        CreateAudio(catalogue ?? LoopCatalogue(ClipSet));
        Config = new GameObject("GameConfig").AddComponent<GameConfig>();
        Config.CharacterResourceData = Roster();
        Stage = new GameObject(nameof(JinglooBeatGameManager)).AddComponent<JinglooBeatGameManager>();
        Stage.playOnStart = playOnStart;
        // No start menu: the screen is shown here, so that it exists before the first frame starts anything.
        Canvas = SceneCanvas.Create(BeatCatalogue.Assets(), eUIName.None).GetComponent<CanvasManager>()!;
        Screen = (GameBeatMenu)Canvas.Push(eUIName.GameBeatMenu)!;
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
    private static SkeletonDataAsset TinySkeleton(string name)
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
}
