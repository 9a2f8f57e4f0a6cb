using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;

namespace Quorel.SpineAnimation;

/// <summary>
/// Drives the skeleton beside it. Operations marked deferred do nothing while this object is inactive;
/// otherwise they wait until the skeleton is present and has an animation state, then run. They never throw:
/// a missing skeleton makes them no-ops, missing skins, animations and slots are logged and skipped.
/// </summary>
public abstract class SkeletonController<TSkeleton> : MonoBehaviour where TSkeleton : Component, ISkeletonComponent
{
    public TSkeleton? spineSkeleton;

    /// <summary>The animation last requested by name on track 0; empty after a reset or a full clear.</summary>
    public string currentAnimationState = string.Empty;

    public float TimeScaleMain
    {
        get => HaveSkeleton() ? spineSkeleton!.timeScale : 0f;
        set
        {
            if (HaveSkeleton())
                spineSkeleton!.timeScale = value;
        }
    }

    public float TimeScaleCurrentAnim => State?.GetCurrent(0)?.TimeScale ?? 0f;

    /// <summary>The skeleton's alpha.</summary>
    public float Opacity
    {
        get => Skeleton?.A ?? 0f;
        set => OnSkeleton(value, static (skeleton, v) => skeleton.A = v);
    }

    public Vector2 ScaleSkeleton
    {
        get => Skeleton is { } skeleton ? new Vector2(skeleton.ScaleX, skeleton.ScaleY) : Vector2.Zero;
        set
        {
            if (Skeleton is not { } skeleton)
                return;
            skeleton.ScaleX = value.X;
            skeleton.ScaleY = value.Y;
        }
    }

    public float ScaleSkeletonX
    {
        get => Skeleton?.ScaleX ?? 0f;
        set => OnSkeleton(value, static (skeleton, v) => skeleton.ScaleX = v);
    }

    public float ScaleSkeletonY
    {
        get => Skeleton?.ScaleY ?? 0f;
        set => OnSkeleton(value, static (skeleton, v) => skeleton.ScaleY = v);
    }

    private Skeleton? Skeleton => HaveSkeleton() ? spineSkeleton!.Skeleton : null;

    private AnimationState? State => HaveSkeleton() ? spineSkeleton!.AnimationState : null;

    public bool HaveSkeleton() => EngineObject.Exists(spineSkeleton);

    public virtual void ChangeSpineSkeleton(TSkeleton skeleton) => spineSkeleton = skeleton;

    /// <summary>Deferred. Rebuilds the skeleton from another data asset, starting with the first skin, then combines the skins.</summary>
    public void ChangeSkeletonDataAsset(SkeletonDataAsset dataAsset, string[] nameSkins) => Defer(() =>
    {
        Reload(spineSkeleton!, dataAsset, nameSkins);
        SetSkin(nameSkins);
    });

    /// <summary>Deferred. Shows the named skins combined, in order, and poses the skeleton in the same frame.</summary>
    public void SetSkin(string[] nameSkins) => Defer(() => SkeletonOperations.ApplySkins(spineSkeleton!, nameSkins));

    /// <summary>Plays the animation on track 0 unless it is the one last requested; a missing name is skipped silently.</summary>
    public void SetAnimation(string name, bool loop, float timeScale, Action? callBack = null, Action? callBackStart = null)
    {
        if (name == currentAnimationState || !GameObject.ActiveInHierarchy)
            return;
        Request(name, state => SkeletonOperations.Play(state, 0, name, loop, timeScale, callBack, callBackStart, false));
    }

    /// <summary>As <see cref="SetAnimation"/>, cross-fading from the previous animation over <paramref name="mixDuration"/>.</summary>
    public void SetAnimationWithMixDuration(string name, bool loop, float timeScale, float mixDuration, Action? callBack = null, Action? callBackStart = null)
    {
        if (name == currentAnimationState || !GameObject.ActiveInHierarchy)
            return;
        Request(name, state => SkeletonOperations.PlayWithMix(state, name, loop, timeScale, mixDuration, callBack, callBackStart));
    }

    /// <summary>As <see cref="SetAnimation"/>, restarting the animation even when it is already playing.</summary>
    public void SetAnimationLoopSame(string name, bool loop, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Request(name, state => SkeletonOperations.Play(state, 0, name, loop, timeScale, callBack, callBackStart, true));

    /// <summary>Loops the animation on track 0; <paramref name="callBack"/> runs at the <paramref name="loopCount"/>th completion and every one after.</summary>
    public void SetAnimationWithLoopCount(string name, int loopCount, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Request(name, state => SkeletonOperations.PlayLoopCount(state, name, loopCount, timeScale, callBack, callBackStart));

    /// <summary>Deferred. Queues the animation on the track after its current entry.</summary>
    public void AddAnimation(Animation animation, bool loop, int trackIndex, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(() => SkeletonOperations.Queue(State!, animation, loop, trackIndex, timeScale, callBack, callBackStart));

    /// <summary>Deferred.</summary>
    public void SetTimeScaleCurrentAnim(int trackIndex, float timeScale) =>
        Defer(() => SkeletonOperations.SetTimeScaleCurrent(State!, trackIndex, timeScale));

    public float GetTimeDurationOfAnimation(string name) => SkeletonOperations.Duration(Skeleton?.Data, name);

    public bool HasAnimation(string name) => Skeleton?.Data.FindAnimation(name) is not null;

    /// <summary>Clears every track and puts the skeleton in its setup pose.</summary>
    public void ClearTrack()
    {
        currentAnimationState = string.Empty;
        if (Skeleton is { } skeleton && State is { } state)
            SkeletonOperations.ClearAll(skeleton, state);
    }

    public void ClearTrack(int id)
    {
        if (Skeleton is { } skeleton && State is { } state)
            SkeletonOperations.Clear(skeleton, state, id);
    }

    /// <summary>Clears every track above 0.</summary>
    public void ClearTrackAdd()
    {
        if (State is { } state)
            SkeletonOperations.ClearAbove0(state);
    }

    /// <summary>Fades the skeleton's alpha toward <paramref name="value"/>; <paramref name="callBack"/> runs once on arrival.</summary>
    public void SetFadeOpacity(float value, float speed, Action? callBack = null)
    {
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(SkeletonOperations.Fade(GameObject, () => Skeleton, value, speed, callBack));
    }

    public bool IsSameSkeletonDataAsset(SkeletonDataAsset? asset) => HaveSkeleton() && spineSkeleton!.skeletonDataAsset == asset;

    public void SetColorSkeletonSlot(string[] nameSlots, Color color)
    {
        if (Skeleton is { } skeleton)
            SkeletonOperations.SetSlotColors(skeleton, nameSlots, color);
    }

    /// <summary>Subscribes the handler to the animation state's user events.</summary>
    public void SetAnimationStateEvent(Action<TrackEntry, SkeletonEvent> handler)
    {
        if (State is { } state)
            state.Event += handler;
    }

    /// <summary>The default handler: no event needs handling.</summary>
    public void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
    }

    public void ResetAnimationState() => currentAnimationState = string.Empty;

    protected override void Start() => spineSkeleton ??= GetComponent<TSkeleton>();

    /// <summary>Replaces the skeleton's data asset and initialises it again, in the way of this kind of skeleton.</summary>
    protected abstract void Reload(TSkeleton skeleton, SkeletonDataAsset dataAsset, string[] nameSkins);

    /// <summary>Records the name as soon as the request is accepted, then applies it deferred.</summary>
    private void Request(string name, Action<AnimationState> play)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        currentAnimationState = name;
        Defer(() => play(State!));
    }

    private void Defer(Action operation)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        StartCoroutine(SkeletonOperations.WhenReady(() => State is not null, operation));
    }

    private void OnSkeleton<T>(T value, Action<Skeleton, T> set)
    {
        if (Skeleton is { } skeleton)
            set(skeleton, value);
    }
}
