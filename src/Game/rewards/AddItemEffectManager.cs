using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.Audio;
using Quorel.ObjectPool;
using Quorel.UIManager;

namespace Quorel;

/// <summary>
/// Makes rewards seen: a reward panel pops up, item icons fly from it to the item's counter, and the counter
/// counts up as each lands, with a sound and a short vibration. Runs on its own overlay canvas, which takes the
/// scene canvas's render mode each time a scene's canvas manager starts, and draws just over the screens.
/// </summary>
public sealed partial class AddItemEffectManager : SingletonMonoBehaviour<AddItemEffectManager>
{
    /// <summary>The overlay's sorting order: over the scene's screens (order 0), under the persistent popups.</summary>
    public const int OverlaySortingOrder = 1;

    public ItemResourceData? itemResourceData;
    public Canvas? canvas;
    public RectTransform? canvasUI;
    public RectTransform? posRewardUI;
    public PositionShowItemEffect[] listPosShowItemEffect = [];
    public PositionShowItemSpendEffect[] listPosShowItemSpendEffect = [];
    public Func<float, float>? animationCurveSprite;
    public Func<float, float>? animationCurveUI;
    public int countShowUI;

    private readonly List<BasePooling> flying = [];

    /// <summary>Adds to the stored balance of coins or diamonds (not the display copy) and tells the counters.</summary>
    public void SetData(ItemResourceType itemType, int amount)
    {
        if (GameData.Instance is not { } data)
            return;
        if (itemType == ItemResourceType.Coin)
            data.Coin += amount;
        else if (itemType == ItemResourceType.Diamond)
            data.Diamond += amount;
        this.PostEvent(EventID.UpdateData);
    }

    /// <summary>Stops every running effect; icons and panels in flight go back to their pools.</summary>
    public void StopAll()
    {
        StopAllCoroutines();
        foreach (var item in flying.ToArray())
        {
            if (EngineObject.Exists(item))
            {
                Engine.Tweening.Tweens.Kill(item.Transform);
                item.Disable();
            }
        }
        flying.Clear();
        countShowUI = 0;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this))
            return;
        this.RegisterListener(EventID.UpdateCanvas, UpdateCanvasEventRegisterListener);
        this.RegisterListener(EventID.ShowSpendItemUI, ShowSpendItemUIEventRegisterListener);
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        this.RemoveListener(EventID.UpdateCanvas, UpdateCanvasEventRegisterListener);
        this.RemoveListener(EventID.ShowSpendItemUI, ShowSpendItemUIEventRegisterListener);
        SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
    }

    // A scene change kills every tween, which would strand icons mid-flight.
    private void OnActiveSceneChanged(Scene previous, Scene next) => StopAll();

    private void UpdateCanvasEventRegisterListener(object? sender, object[]? param)
    {
        if (canvas is null)
            return;
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        if (!CanvasManager.IsInstanceValid() || CanvasManager.Instance!.canvas is not { } sceneCanvas)
            return;
        canvas.RenderMode = sceneCanvas.RenderMode;
        canvas.SortingOrder = OverlaySortingOrder;
    }

    private ItemResourceInfo? InfoOf(ItemResourceType type) =>
        itemResourceData?.listItemResource.FirstOrDefault(i => i is not null && i.type == type);

    /// <summary>Where icons of the type land: its counter, or the screen's centre when it has none.</summary>
    private Vector3 LandingPoint(ItemResourceType type) =>
        listPosShowItemEffect.FirstOrDefault(p => p.itemResourceType == type)?.rectrans is { } counter && EngineObject.Exists(counter)
            ? counter.Position
            : Vector3.Zero;

    /// <summary>One unit of the flights' offsets: a hundredth of the 1080-unit reference height, in screen pixels.</summary>
    private static float EffectUnit => 100f * Screen.Height / 1080f;

    private static void PlayLanding(ItemResourceType type)
    {
        Play(type == ItemResourceType.Diamond ? eSoundName.CollectDiamond : eSoundName.CollectCoin);
        if (VibrationManager.IsInstanceValid())
            VibrationManager.Instance!.Vibrate(HapticType.Small);
    }

    private static void Play(eSoundName sound)
    {
        if (AudioManager.IsInstanceValid())
            AudioManager.Instance!.Shot(sound, 1f);
    }

    private static Sprite? SpriteOf(ItemResourceInfo? info) => info?.icon;
}
