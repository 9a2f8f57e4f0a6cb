/*
 * Changes skins, animations, tracks, colours and scale on a skeleton passed in by the caller, with
 * parallel overloads for SkeletonAnimation and SkeletonGraphic. Some calls go through Defer, which
 * starts a routine that polls Ready and then runs the work, much of it in SkeletonOperations.
 * Others act at once through Skeleton, WithSkeleton or Alive, and do nothing or return a default
 * when the skeleton is missing. No skeleton is remembered between calls; the pending routines are
 * the only state. An immediate call made after a deferred one can therefore take effect first.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;

namespace Quorel.SpineAnimation;

/// <summary>
/// The scene's helper for operations on any skeleton, world or UI. Deferred operations run as this
/// manager's routines (so <see cref="StopCoroutine()"/> cancels every pending one): a request for a
/// skeleton whose object is inactive is dropped; otherwise it waits until the skeleton has its
/// animation state. Names are not compared with the current animation here.
/// </summary>
public sealed class MixSkinManager : SingletonMonoBehaviour<MixSkinManager>
{
    /// <summary>Deferred combined skin; the request is dropped while the skeleton's object is inactive.</summary>
    public void SetSkinSkeleton(SkeletonAnimation ske, string[] nameSkins) => Defer(ske, () => ChangeSkinSkeleton(ske, nameSkins));

    /// <summary>Deferred combined skin; the routine starts whatever the skeleton's object's state.</summary>
    public void SetSkinSkeleton(SkeletonGraphic ske, string[] nameSkins) =>
        StartCoroutine(SkeletonOperations.WhenReady(() => Ready(ske), () => ChangeSkinSkeleton(ske, nameSkins)));

    /// <summary>
    /// Immediate: a skeleton without an animation state is left unchanged and the request is not
    /// kept for later.
    /// </summary>
    public void ChangeSkinSkeleton(SkeletonAnimation ske, string[] nameSkins) => ChangeSkin(ske, nameSkins);

    public void ChangeSkinSkeleton(SkeletonGraphic ske, string[] nameSkins) => ChangeSkin(ske, nameSkins);

    /// <summary>Deferred. Rebuilds the skeleton from another data asset and applies the skins right after.</summary>
    public void SetSkeletonDataAsset(SkeletonAnimation ske, SkeletonDataAsset asset, string[] nameSkins) => Defer(ske, () =>
    {
        // Clears the old animation state's tracks, which is why this must run inside Defer, where
        // that state is known to exist. An empty nameSkins makes it start with the default skin
        // name.
        SkeletonOperations.Reload(ske, asset, nameSkins);
        // Reload initialises with the first skin only, so the combination of all the names has to
        // follow it. If no animation state exists after the reload, this call is skipped rather
        // than waited for.
        ChangeSkinSkeleton(ske, nameSkins);
    });

    /// <summary>Deferred. Rebuilds the skeleton from another data asset, then sets the skins deferred.</summary>
    public void SetSkeletonDataAsset(SkeletonGraphic ske, SkeletonDataAsset asset, string[] nameSkins) => Defer(ske, () =>
    {
        SkeletonOperations.Reload(ske, asset, nameSkins);
        // Starts a second routine, so the skins wait until the rebuilt skeleton has an animation
        // state again.
        SetSkinSkeleton(ske, nameSkins);
    });

    /// <summary>
    /// Scales the whole component's playback; SetTimeScaleCurrentAnim changes just the entry now on
    /// track 0.
    /// </summary>
    public void SetTimeScaleMain(SkeletonAnimation ske, float value) => Defer(ske, () => ske.timeScale = value);

    public void SetTimeScaleMain(SkeletonGraphic ske, float value) => Defer(ske, () => ske.timeScale = value);

    /// <summary>Deferred: the time scale of track 0's current entry.</summary>
    public void SetTimeScaleCurrentAnim(SkeletonAnimation ske, float value) =>
        Defer(ske, () => SkeletonOperations.SetTimeScaleCurrent(ske.AnimationState!, 0, value));

    /// <summary>
    /// Does nothing if track 0 is empty when the operation runs, so request the animation first.
    /// </summary>
    public void SetTimeScaleCurrentAnim(SkeletonGraphic ske, float value) =>
        Defer(ske, () => SkeletonOperations.SetTimeScaleCurrent(ske.AnimationState!, 0, value));

    /// <summary>Deferred: the sorting order of the skeleton's renderer.</summary>
    public void SetOrderLayer(SkeletonAnimation ske, int value) => Defer(ske, () => ske.MeshRenderer.sortingOrder = value);

    /// <summary>Deferred: the sorting order of the canvas on the skeleton's own object, when it has one.</summary>
    public void SetOrderLayer(SkeletonGraphic ske, int value) => Defer(ske, () =>
    {
        // Without a canvas on this same object the request has no effect and logs nothing.
        if (ske.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = value;
    });

    public void SetSortingLayer(SkeletonAnimation ske, string value) => Defer(ske, () => ske.MeshRenderer.sortingLayerName = value);

    /// <summary>
    /// Sets track 0 again even when the same animation is already playing. A missing name is logged
    /// and neither callback is attached. With loop on, callBack runs at each completion, not once.
    /// </summary>
    public void SetAnimation(SkeletonAnimation ske, string name, bool loop, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.Play(ske.AnimationState!, 0, name, loop, timeScale, callBack, callBackStart, true));

    public void SetAnimation(SkeletonGraphic ske, string name, bool loop, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.Play(ske.AnimationState!, 0, name, loop, timeScale, callBack, callBackStart, true));

    /// <summary>
    /// The mix duration is written to the entry that Play returns, so a missing name leaves nothing
    /// to set.
    /// </summary>
    public void SetAnimationWithMixDuration(SkeletonAnimation ske, string name, bool loop, float timeScale, float mixDuration, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.PlayWithMix(ske.AnimationState!, name, loop, timeScale, mixDuration, callBack, callBackStart));

    public void SetAnimationWithMixDuration(SkeletonGraphic ske, string name, bool loop, float timeScale, float mixDuration, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.PlayWithMix(ske.AnimationState!, name, loop, timeScale, mixDuration, callBack, callBackStart));

    /// <summary>
    /// The animation loops without end; loopCount only delays callBack. With loopCount 3,
    /// completions 1 and 2 are silent, and 3, 4, 5 and later ones call it. Values of 1 or less call
    /// it from the first completion.
    /// </summary>
    public void SetAnimationLoopCount(SkeletonAnimation ske, string name, int loopCount, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.PlayLoopCount(ske.AnimationState!, name, loopCount, timeScale, callBack, callBackStart));

    public void SetAnimationLoopCount(SkeletonGraphic ske, string name, int loopCount, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.PlayLoopCount(ske.AnimationState!, name, loopCount, timeScale, callBack, callBackStart));

    /// <summary>
    /// Takes the animation object itself, so there is no lookup by name and no missing-name log. It
    /// is appended to the track with a delay of 0.
    /// </summary>
    public void AddAnimation(SkeletonAnimation ske, Animation animation, bool loop, int trackIndex, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.Queue(ske.AnimationState!, animation, loop, trackIndex, timeScale, callBack, callBackStart));

    public void AddAnimation(SkeletonGraphic ske, Animation animation, bool loop, int trackIndex, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(ske, () => SkeletonOperations.Queue(ske.AnimationState!, animation, loop, trackIndex, timeScale, callBack, callBackStart));

    /// <summary>
    /// Adds to the existing handlers, so passing the same one twice makes it run twice per event.
    /// </summary>
    public void SetAnimationStateEvent(SkeletonAnimation ske, Action<TrackEntry, SkeletonEvent> handler) => Defer(ske, () => ske.AnimationState!.Event += handler);

    public void SetAnimationStateEvent(SkeletonGraphic ske, Action<TrackEntry, SkeletonEvent> handler) => Defer(ske, () => ske.AnimationState!.Event += handler);

    /// <summary>
    /// Clears the tracks first, then restores the setup pose, so the skeleton does not keep the
    /// last animated pose.
    /// </summary>
    public void ClearAllTrack(SkeletonAnimation ske) => Defer(ske, () => SkeletonOperations.ClearAll(ske.Skeleton!, ske.AnimationState!));

    public void ClearAllTrack(SkeletonGraphic ske) => Defer(ske, () => SkeletonOperations.ClearAll(ske.Skeleton!, ske.AnimationState!));

    /// <summary>
    /// Only one track is cleared, but the setup pose is restored on the whole skeleton, including
    /// parts that other tracks move.
    /// </summary>
    public void ClearTrack(SkeletonAnimation ske, int id) => Defer(ske, () => SkeletonOperations.Clear(ske.Skeleton!, ske.AnimationState!, id));

    public void ClearTrack(SkeletonGraphic ske, int id) => Defer(ske, () => SkeletonOperations.Clear(ske.Skeleton!, ske.AnimationState!, id));

    /// <summary>
    /// Track 0 keeps playing and the pose is not reset. With a track count of 4 it clears 3, 2, 1;
    /// with 0 or 1 it clears nothing.
    /// </summary>
    public void ClearTrackAdd(SkeletonAnimation ske) => Defer(ske, () => SkeletonOperations.ClearAbove0(ske.AnimationState!));

    public void ClearTrackAdd(SkeletonGraphic ske) => Defer(ske, () => SkeletonOperations.ClearAbove0(ske.AnimationState!));

    /// <summary>
    /// Gives false both for an unknown name and for a skeleton that is missing or not yet built,
    /// and logs neither.
    /// </summary>
    public bool HasAnimation(SkeletonAnimation ske, string name) => Data(ske)?.FindAnimation(name) is not null;

    public bool HasAnimation(SkeletonGraphic ske, string name) => Data(ske)?.FindAnimation(name) is not null;

    /// <summary>Whether track 0's current entry plays that animation.</summary>
    public bool IsCurrentAnimation(SkeletonAnimation ske, string name) => Alive(ske) && SkeletonOperations.IsCurrent(ske.AnimationState, name);

    public bool IsCurrentAnimation(SkeletonGraphic ske, string name) => Alive(ske) && SkeletonOperations.IsCurrent(ske.AnimationState, name);

    /// <summary>
    /// Returns the length stored in the data, unaffected by time scales. A result of 0 can mean
    /// missing data, which is silent, or an unknown name, which is logged.
    /// </summary>
    public float GetTimeDurationOfAnimation(SkeletonAnimation ske, string name) => SkeletonOperations.Duration(Data(ske), name);

    public float GetDurationOfAnimation(SkeletonGraphic ske, string name) => SkeletonOperations.Duration(Data(ske), name);

    /// <summary>
    /// A missing skeleton gives false even when asset is null.
    /// </summary>
    public bool IsSameSkeletonDataAsset(SkeletonAnimation ske, SkeletonDataAsset? asset) => Alive(ske) && ske.skeletonDataAsset == asset;

    public bool IsSameSkeletonDataAsset(SkeletonGraphic ske, SkeletonDataAsset? asset) => Alive(ske) && ske.skeletonDataAsset == asset;

    /// <summary>
    /// Applied at once. A fade in progress reads the alpha afresh each frame, so it carries on from
    /// this value.
    /// </summary>
    public void SetOpacity(SkeletonAnimation ske, float value) => WithSkeleton(ske, s => s.A = value);

    public void SetOpacity(SkeletonGraphic ske, float value) => WithSkeleton(ske, s => s.A = value);

    /// <summary>
    /// Each frame covers a share of the remaining distance: from 1 to 0 at speed 5 with 0.02 s
    /// frames, the share is 0.1, giving 0.9, then 0.81, until within 0.05 it snaps to 0 and calls
    /// back. If the alpha already equals the target, the loop is not entered and callBack does not
    /// run.
    /// </summary>
    public void SetFadeOpacity(SkeletonAnimation ske, float value, float speed, Action? callBack = null) => Fade(ske, () => Skeleton(ske), value, speed, callBack);

    public void SetFadeOpacity(SkeletonGraphic ske, float value, float speed, Action? callBack = null) => Fade(ske, () => Skeleton(ske), value, speed, callBack);

    public void SetScaleSkeleton(SkeletonAnimation ske, Vector2 scale) => WithSkeleton(ske, s => (s.ScaleX, s.ScaleY) = (scale.X, scale.Y));

    public void SetScaleSkeleton(SkeletonGraphic ske, Vector2 scale) => WithSkeleton(ske, s => (s.ScaleX, s.ScaleY) = (scale.X, scale.Y));

    /// <summary>
    /// Zero also stands for a missing skeleton, so the result alone cannot tell that from a real
    /// zero scale.
    /// </summary>
    public Vector2 GetScaleSkeleton(SkeletonAnimation ske) => Skeleton(ske) is { } s ? new Vector2(s.ScaleX, s.ScaleY) : Vector2.Zero;

    public Vector2 GetScaleSkeleton(SkeletonGraphic ske) => Skeleton(ske) is { } s ? new Vector2(s.ScaleX, s.ScaleY) : Vector2.Zero;

    public void SetScaleSkeletonX(SkeletonAnimation ske, float value) => WithSkeleton(ske, s => s.ScaleX = value);

    public void SetScaleSkeletonX(SkeletonGraphic ske, float value) => WithSkeleton(ske, s => s.ScaleX = value);

    public float GetScaleSkeletonX(SkeletonAnimation ske) => Skeleton(ske)?.ScaleX ?? 0f;

    public float GetScaleSkeletonX(SkeletonGraphic ske) => Skeleton(ske)?.ScaleX ?? 0f;

    public void SetScaleSkeletonY(SkeletonAnimation ske, float value) => WithSkeleton(ske, s => s.ScaleY = value);

    public void SetScaleSkeletonY(SkeletonGraphic ske, float value) => WithSkeleton(ske, s => s.ScaleY = value);

    public float GetScaleSkeletonY(SkeletonAnimation ske) => Skeleton(ske)?.ScaleY ?? 0f;

    public float GetScaleSkeletonY(SkeletonGraphic ske) => Skeleton(ske)?.ScaleY ?? 0f;

    /// <summary>
    /// Unknown slots are logged and the others still coloured. Applying skins puts the slots back
    /// in their setup pose, so colour them after a skin change has run, not just after requesting
    /// it.
    /// </summary>
    public void SetColorSkeletonSlot(SkeletonAnimation ske, string[] nameSlots, Color color) =>
        WithSkeleton(ske, s => SkeletonOperations.SetSlotColors(s, nameSlots, color));

    public void SetColorSkeletonSlot(SkeletonGraphic ske, string[] nameSlots, Color color) =>
        WithSkeleton(ske, s => SkeletonOperations.SetSlotColors(s, nameSlots, color));

    /// <summary>
    /// Writes to the component, not the skeleton, so it works before the skeleton is built.
    /// </summary>
    public void SetMaskInteraction(SkeletonAnimation ske, SpriteMaskInteraction value)
    {
        if (Alive(ske))
            ske.maskInteraction = value;
    }

    public SpriteMaskInteraction GetMaskInteraction(SkeletonAnimation ske) => Alive(ske) ? ske.maskInteraction : SpriteMaskInteraction.None;

    /// <summary>Whether enclosing masks clip the UI skeleton.</summary>
    public void SetMaskable(SkeletonGraphic ske, bool value)
    {
        if (Alive(ske))
            ske.Maskable = value;
    }

    public bool GetMaskable(SkeletonGraphic ske) => Alive(ske) && ske.Maskable;

    /// <summary>Deferred: tints the whole UI skeleton with a packed colour (red in the lowest byte).</summary>
    public void SetColorSkeleton(SkeletonGraphic ske, uint color) => Defer(ske, () => ske.Color = PackedColor.ToColor(color));

    /// <summary>Cancels every pending deferred operation and fade of this manager.</summary>
    public void StopCoroutine() => StopAllCoroutines();

    private static bool Alive(Component? ske) => EngineObject.Exists(ske);

    /// <summary>
    /// Existence is tested first, so the animation state is not read from a missing component.
    /// </summary>
    private static bool Ready<TSkeleton>(TSkeleton ske) where TSkeleton : Component, ISkeletonComponent => Alive(ske) && ske.AnimationState is not null;

    /// <summary>
    /// Null covers both a missing component and one whose skeleton is not built yet; the immediate
    /// getters turn it into their defaults.
    /// </summary>
    private static Skeleton? Skeleton<TSkeleton>(TSkeleton ske) where TSkeleton : Component, ISkeletonComponent => Alive(ske) ? ske.Skeleton : null;

    private static SkeletonData? Data<TSkeleton>(TSkeleton ske) where TSkeleton : Component, ISkeletonComponent => Skeleton(ske)?.Data;

    private static void WithSkeleton<TSkeleton>(TSkeleton ske, Action<Skeleton> change) where TSkeleton : Component, ISkeletonComponent
    {
        if (Skeleton(ske) is { } skeleton)
            change(skeleton);
    }

    /// <summary>
    /// ApplySkins uses the skeleton without a null check, so the Ready test here must stay.
    /// </summary>
    private static void ChangeSkin<TSkeleton>(TSkeleton ske, string[] nameSkins) where TSkeleton : Component, ISkeletonComponent
    {
        if (Ready(ske))
            SkeletonOperations.ApplySkins(ske, nameSkins);
    }

    /// <summary>
    /// Activity is tested once, at the request; deactivating the skeleton's object during the wait
    /// does not cancel it. Arguments are captured, not copied, so an array such as nameSkins must
    /// stay unchanged until the operation runs.
    /// </summary>
    private void Defer<TSkeleton>(TSkeleton ske, Action operation) where TSkeleton : Component, ISkeletonComponent
    {
        if (Alive(ske) && ske.GameObject.ActiveInHierarchy)
            StartCoroutine(SkeletonOperations.WhenReady(() => Ready(ske), operation));
    }

    /// <summary>
    /// The skeleton comes as a delegate read again each frame, so a fade follows a skeleton rebuilt
    /// meanwhile and ends if it disappears. It also ends when the object goes inactive, leaving the
    /// alpha where it was, without calling back.
    /// </summary>
    private void Fade(Component ske, Func<Skeleton?> skeleton, float value, float speed, Action? callBack)
    {
        if (Alive(ske) && ske.GameObject.ActiveInHierarchy)
            StartCoroutine(SkeletonOperations.Fade(ske.GameObject, skeleton, value, speed, callBack));
    }
}
