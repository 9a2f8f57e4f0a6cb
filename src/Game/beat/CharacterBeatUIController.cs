using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Tweening;
using Engine.UI;
using Quorel;
using Quorel.Audio;
using Quorel.FirebaseService;
using Quorel.SpineAnimation;

namespace JinglooBeat;

/// <summary>
/// One place on the beat stage: empty, or holding a palette character whose loop it restarts at every boundary of
/// the beat clock, with mute, solo and remove buttons. Slots talk to each other only through events and the stage
/// manager's soloed slot.
/// </summary>
public sealed partial class CharacterBeatUIController : MonoBehaviour
{
    /// <summary>Packed colours, red in the lowest byte.</summary>
    public const uint OpaqueWhite = 0xFFFFFFFF;
    public const uint ClearWhite = 0x00FFFFFF;
    public const uint OpaqueGrey = 0xFF646464;
    public const uint ClearGrey = 0x00646464;

    public const float HiddenCharacterY = -1000f;
    public const float ShownCharacterY = -150f;
    public const float SlideSpeed = 4000f;

    /// <summary>The tint of a palette icon whose character is on the stage.</summary>
    public static readonly Color SelectedIconTint = new(90f / 255f, 90f / 255f, 90f / 255f, 1f);

    public AudioObjectController? audioObjectController;
    public SpineUIAnimationController? spineUIAnimationController;
    public SpineUIAnimationController? spineUIAnimationControllerFake;
    public RectTransform? characterSpineRect;
    public PointerDownTrigger? mainEventTrigger;
    public GameObject? controlObj;
    public Button? soundBtn;
    public Image? soundIconImg;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public Button? headphoneBtn;
    public Image? headphoneIconImg;
    public Sprite? headphoneOnSprite;
    public Sprite? headphoneOffSprite;
    public Button? xBtn;
    public Image? xIconImg;

    /// <summary>Shown while a placed character waits for the boundary it joins at; its fill drains to that boundary.</summary>
    public GameObject? waitRingObj;
    public Image? waitRingImg;
    public CharacterBeatState currentState;
    public SelectBeatItemUIController? currentSelectBeatItemUI;
    public bool isMute;
    public bool isPlayAlone;
    public int indexBeatNormal;

    /// <summary>The beat clock's sample grid the starts below belong to; -1 when none is scheduled.</summary>
    private int scheduledGrid = -1;

    /// <summary>The latest boundary sample a start is scheduled on.</summary>
    private long scheduledUntil;

    /// <summary>The boundary sample the held character's loop first sounds on.</summary>
    private long joinSample;

    public bool HaveBeat => currentSelectBeatItemUI is not null;

    private static JinglooBeatGameManager? Stage => JinglooBeatGameManager.Instance;

    /// <summary>The one entry for placing (an item on an empty slot) and removing (none on an occupied slot).</summary>
    public void CheckSelectBeat(SelectBeatItemUIController? item)
    {
        if (item is not null && currentSelectBeatItemUI is null)
            Place(item);
        else if (item is null && currentSelectBeatItemUI is not null)
            Remove(currentSelectBeatItemUI);
    }

    public void OnPointerDownMainClick()
    {
        if (HaveBeat)
            CheckSelectBeat(null);
    }

    public void XBtnClick()
    {
        if (HaveBeat)
            CheckSelectBeat(null);
    }

    /// <summary>The sound button: the mute toggle, then the end of any solo another slot holds.</summary>
    public void SoundBtnOnClick()
    {
        SoundBtnClick();
        this.PostEvent(EventID.CheckPlayOnly, [this]);
    }

    /// <summary>
    /// At a boundary of the running clock: the loop's start on this boundary's sample is in place (scheduled a period
    /// ahead, or now when the clock has just started), and the next boundary's start is scheduled with a fresh clip, so
    /// every restart lands on its exact sample however late this frame is. Starts the singing once the loop sounds.
    /// </summary>
    public void RestartBeat()
    {
        if (currentSelectBeatItemUI?.CharacterResourceInfo is not { } info || audioObjectController is not { } player)
            return;
        player.Loop = true;
        if (Stage is not { isRestartBeatFrameCountdown: true } stage)
        {
            PlayNow(player, info);
        }
        else
        {
            if (scheduledGrid != stage.BoundaryGrid || scheduledUntil < stage.CurrentBoundarySample)
                Schedule(player, info, stage.BoundaryGrid, stage.CurrentBoundarySample);
            if (scheduledUntil < stage.NextBoundarySample)
                Schedule(player, info, stage.BoundaryGrid, stage.NextBoundarySample);
            if (joinSample > stage.CurrentBoundarySample)
                return;
        }
        if (currentState != CharacterBeatState.Playing)
            ChangeState(CharacterBeatState.Playing, false);
    }

    public void SoundBtnClick()
    {
        isMute = !isMute;
        ApplyMute();
    }

    public void HeadphoneBtnClick()
    {
        isPlayAlone = !isPlayAlone;
        SetIcon(headphoneIconImg, isPlayAlone ? headphoneOffSprite : headphoneOnSprite);
        isMute = true;
        SoundBtnClick();
        if (Stage is { } stage)
        {
            if (stage.CharacterBeatPlayOnly is not null)
                stage.CharacterBeatPlayOnly = isPlayAlone && stage.CharacterBeatPlayOnly != this ? this : null;
            else if (isPlayAlone)
                stage.CharacterBeatPlayOnly = this;
        }
        this.PostEvent(EventID.HeadphonePlayAlone, [this]);
    }

    /// <summary>Another slot changed the solo: this one follows it, muted while any slot is soloed.</summary>
    public void HeadphonePlayAloneEvent()
    {
        if (!HaveBeat)
            return;
        isPlayAlone = false;
        SetIcon(headphoneIconImg, headphoneOnSprite);
        isMute = Stage?.CharacterBeatPlayOnly is not null;
        ApplyMute();
    }

    /// <summary>Enters a state and runs its entry action; an unchanged state is entered again only when asked.</summary>
    public void ChangeState(CharacterBeatState state, bool isLoop)
    {
        if (currentState == state && !isLoop)
            return;
        currentState = state;
        switch (state)
        {
            case CharacterBeatState.Playing:
                PlayingState();
                break;
            case CharacterBeatState.Idle:
                IdleState();
                break;
        }
    }

    protected override void Start()
    {
        mainEventTrigger?.OnDown.AddListener(OnPointerDownMainClick);
        soundBtn?.OnClick.AddListener(SoundBtnOnClick);
        headphoneBtn?.OnClick.AddListener(HeadphoneBtnClick);
        xBtn?.OnClick.AddListener(XBtnClick);
        // The empty slot looks as one a character has just left: the silhouette copy stays hidden until a mute.
        SetColors(OpaqueWhite, ClearGrey);
        ChangeState(CharacterBeatState.Idle, false);
        indexBeatNormal = FirebaseRemote.Instance?.GetBeatNormalModeConfig().IndexCharacterAudio ?? 0;
    }

    protected override void OnEnable()
    {
        this.RegisterListener(EventID.StartBeatFrame, OnStartBeatFrame);
        this.RegisterListener(EventID.ReplayAllBeatFrame, OnReplayAllBeatFrame);
        this.RegisterListener(EventID.RemoveAllBeat, OnRemoveAllBeat);
        this.RegisterListener(EventID.HeadphonePlayAlone, OnHeadphonePlayAlone);
        this.RegisterListener(EventID.CheckPlayOnly, OnCheckPlayOnly);
    }

    protected override void OnDisable()
    {
        this.RemoveListener(EventID.StartBeatFrame, OnStartBeatFrame);
        this.RemoveListener(EventID.ReplayAllBeatFrame, OnReplayAllBeatFrame);
        this.RemoveListener(EventID.RemoveAllBeat, OnRemoveAllBeat);
        this.RemoveListener(EventID.HeadphonePlayAlone, OnHeadphonePlayAlone);
        this.RemoveListener(EventID.CheckPlayOnly, OnCheckPlayOnly);
    }

    private void Place(SelectBeatItemUIController item)
    {
        currentSelectBeatItemUI = item;
        item.IsSelected = true;
        if (item.iconImg is { } icon)
            icon.Color = SelectedIconTint;
        EffectSelectBeat();
        Stage?.AddCharacterBeat();
        JoinNextBoundary();
    }

    private void Remove(SelectBeatItemUIController item)
    {
        audioObjectController?.ClearAudioClip();
        if (item.CharacterResourceInfo is { } info)
            AudioManager.Instance?.Release(StageSoundOf(info));
        scheduledGrid = -1;
        if (isPlayAlone)
            HeadphoneBtnClick();
        item.IsSelected = false;
        if (item.iconImg is { } icon)
            icon.Color = Color.White;
        currentSelectBeatItemUI = null;
        EffectUnselectBeat();
        if (currentState != CharacterBeatState.Idle)
            ChangeState(CharacterBeatState.Idle, false);
        Stage?.RemoveCharacterBeat();
    }

    private void EffectSelectBeat()
    {
        isMute = false;
        isPlayAlone = false;
        SetIcon(soundIconImg, soundOnSprite);
        SetIcon(headphoneIconImg, headphoneOnSprite);
        if (audioObjectController is { } player)
            player.Mute = false;
        controlObj?.SetActive(true);
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(1.1f, 0.1f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo);
        if (currentSelectBeatItemUI?.CharacterResourceInfo?.DataAssetFollowBeat is { } data)
        {
            string[] skins = [JinglooBeatGameManager.IsNormalTheme ? Ulvek_SkeletonData_skin.S0_skin : Ulvek_SkeletonData_skin.S1_skin];
            spineUIAnimationController?.ChangeSkeletonDataAsset(data, skins);
            spineUIAnimationControllerFake?.ChangeSkeletonDataAsset(data, skins);
            RestartIdle();
        }
        if (Stage?.CharacterBeatPlayOnly is not null)
            HeadphonePlayAloneEvent();
        VibrationManager.Instance?.Vibrate(HapticType.Medium);
    }

    private void EffectUnselectBeat()
    {
        VibrationManager.Instance?.Vibrate(HapticType.Medium);
        controlObj?.SetActive(false);
        SetColors(OpaqueWhite, ClearGrey);
        if (characterSpineRect is not { } rect)
            return;
        Tweens.Kill(rect);
        rect.TweenAnchorPosY(HiddenCharacterY, SlideSpeed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() =>
        {
            // A character dropped here during the slide keeps its own figure.
            if (!HaveBeat && GameConfig.Instance?.CharacterResourceData.DefaultDataAsset is { } empty)
            {
                string[] skins = ["default"];
                spineUIAnimationController?.ChangeSkeletonDataAsset(empty, skins);
                spineUIAnimationControllerFake?.ChangeSkeletonDataAsset(empty, skins);
                RestartIdle();
            }
            if (!HaveBeat)
                SetColors(OpaqueWhite, ClearGrey);
            rect.TweenAnchorPosY(ShownCharacterY, SlideSpeed).SetSpeedBased().SetEase(Ease.OutBack);
        });
    }

    /// <summary>
    /// A character placed while the clock runs is scheduled at once on the first boundary still ahead (or the current
    /// one, in the frame that makes it), so its loop starts there from its first sample (the clock posts that boundary
    /// only when a frame reaches it).
    /// </summary>
    private void JoinNextBoundary()
    {
        if (scheduledGrid >= 0 || currentSelectBeatItemUI?.CharacterResourceInfo is not { } info || audioObjectController is not { } player)
            return;
        if (Stage is not { isRestartBeatFrameCountdown: true } stage)
            return;
        player.Loop = true;
        var join = stage.BoundarySampleFrom(AudioEngine.FrameSample);
        Schedule(player, info, stage.BoundaryGrid, join);
        // Joined on the current boundary itself (the clock starting, a song loading): the next one is known too, and is
        // scheduled now, as for a slot that was already singing.
        if (join < stage.NextBoundarySample)
            Schedule(player, info, stage.BoundaryGrid, stage.NextBoundarySample);
    }

    /// <summary>Schedules the character's clip for one boundary: the normal theme's chosen variant, or a fresh random horror one.</summary>
    private void Schedule(AudioObjectController player, CharacterResourceInfo info, int grid, long sample)
    {
        if (scheduledGrid != grid)
            joinSample = sample;
        scheduledGrid = grid;
        scheduledUntil = sample;
        if (ClipOf(info) is { } clip)
            player.ScheduleAudioClip(clip, 1f, sample);
        else
            player.ClearAudioClip();
    }

    private void PlayNow(AudioObjectController player, CharacterResourceInfo info)
    {
        scheduledGrid = -1;
        if (ClipOf(info) is { } clip)
            player.ShotAudioClip(clip, 1f);
        else
            player.ClearAudioClip();
    }

    private AudioClip? ClipOf(CharacterResourceInfo info) =>
        AudioManager.Instance?.GetAudioClip(StageSoundOf(info), JinglooBeatGameManager.IsNormalTheme ? Math.Max(0, indexBeatNormal) : -1);

    /// <summary>The loop set the character sings on the stage of the current theme.</summary>
    internal static eSoundName StageSoundOf(CharacterResourceInfo info) =>
        JinglooBeatGameManager.IsNormalTheme ? info.audioBeatName : info.audioBeatHorrorName;

    /// <summary>The waiting ring shows while a placed character's first boundary is still ahead, emptying as it nears.</summary>
    protected override void Update()
    {
        var waiting = HaveBeat && currentState != CharacterBeatState.Playing && scheduledGrid >= 0
            && Stage is { isRestartBeatFrameCountdown: true } stage && scheduledGrid == stage.BoundaryGrid;
        if (waitRingObj is { } ring && ring.ActiveSelf != waiting)
            ring.SetActive(waiting);
        if (!waiting || waitRingImg is not { } fill)
            return;
        var period = JinglooBeatGameManager.ExactSeconds(Stage!.CurrentBeatPeriod) * AudioSettings.SampleRate;
        var left = joinSample - AudioEngine.FrameSample;
        fill.FillAmount = (float)Math.Clamp(left / period, 0.0, 1.0);
    }

    /// <summary>The icon, the player and the two skeletons follow <see cref="isMute"/>: a muted character is a grey figure.</summary>
    private void ApplyMute()
    {
        SetIcon(soundIconImg, isMute ? soundOffSprite : soundOnSprite);
        if (audioObjectController is { } player)
            player.Mute = isMute;
        if (isMute)
            SetColors(ClearWhite, OpaqueGrey);
        else
            SetColors(OpaqueWhite, ClearGrey);
    }

    private void SetColors(uint main, uint silhouette)
    {
        spineUIAnimationController?.SetColor(main);
        spineUIAnimationControllerFake?.SetColor(silhouette);
    }

    /// <summary>A pending idle request is dropped: it would otherwise stop the singing when it comes.</summary>
    private void PlayingState()
    {
        StopCoroutine(nameof(DelayTimeSetIdle));
        spineUIAnimationController?.SetAnimationLoopSame(
            JinglooBeatGameManager.IsNormalTheme ? Ulvek_SkeletonData.animation_anim : Ulvek_SkeletonData.animation2_anim, true, 1f);
    }

    /// <summary>A newly loaded skeleton has no animation yet: a waiting one asks for idle again.</summary>
    private void RestartIdle()
    {
        if (currentState == CharacterBeatState.Playing)
            return;
        spineUIAnimationController?.ResetAnimationState();
        IdleState();
    }

    private void IdleState()
    {
        StopCoroutine(nameof(DelayTimeSetIdle));
        StartCoroutine(nameof(DelayTimeSetIdle));
    }

    private IEnumerator DelayTimeSetIdle()
    {
        yield return new WaitForSeconds(Rng.Range(0f, 1f));
        spineUIAnimationController?.SetAnimation(Ulvek_SkeletonData.idle_anim, true, 1f);
    }

    private static void SetIcon(Image? image, Sprite? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
    }

    /// <summary>The payload names a slot, and not this one.</summary>
    private bool FromOtherSlot(object[]? param) => param is [CharacterBeatUIController other, ..] && other != this;

    private void OnStartBeatFrame(object? sender, object[]? param) => RestartBeat();

    private void OnReplayAllBeatFrame(object? sender, object[]? param) => RestartBeat();

    private void OnRemoveAllBeat(object? sender, object[]? param) => CheckSelectBeat(null);

    private void OnHeadphonePlayAlone(object? sender, object[]? param)
    {
        if (FromOtherSlot(param))
            HeadphonePlayAloneEvent();
    }

    private void OnCheckPlayOnly(object? sender, object[]? param)
    {
        if (!FromOtherSlot(param) || !isPlayAlone)
            return;
        isPlayAlone = false;
        SetIcon(headphoneIconImg, headphoneOnSprite);
        if (Stage is { } stage)
            stage.CharacterBeatPlayOnly = null;
    }
}
