using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;

namespace Quorel.SpineAnimation;

/// <summary>The work behind the controllers' and the skin mixer's operations, on a skeleton that is ready.</summary>
internal static class SkeletonOperations
{
    /// <summary>Within this distance of its target, a fading alpha snaps to it.</summary>
    private const float FadeSnap = 0.05f;

    /// <summary>Waits frame by frame until the skeleton is ready, checks once more, then runs the operation.</summary>
    public static IEnumerator WhenReady(Func<bool> ready, Action operation)
    {
        while (!ready())
            yield return null;
        if (ready())
            operation();
    }

    /// <summary>
    /// Sets a new skin named after the first name, combining every named skin of the data in order, puts the
    /// slots in their setup pose and poses the skeleton at once, so the new look shows in the same frame.
    /// A missing name is logged and skipped.
    /// </summary>
    public static void ApplySkins(ISkeletonComponent component, string[] nameSkins)
    {
        var skeleton = component.Skeleton!;
        var combined = new Skin(FirstSkin(nameSkins));
        foreach (var name in nameSkins)
        {
            if (skeleton.Data.FindSkin(name) is { } skin)
                combined.AddSkin(skin);
            else
                Log.Error(string.Format("Name skin {0} is null", name));
        }
        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();
        component.Update(0f);
    }

    /// <summary>Rebuilds the world skeleton from another data asset after clearing its tracks.</summary>
    public static void Reload(SkeletonAnimation skeleton, SkeletonDataAsset dataAsset, string[] nameSkins)
    {
        skeleton.AnimationState!.ClearTracks();
        Load(skeleton, dataAsset, nameSkins);
    }

    /// <summary>Rebuilds the UI skeleton from another data asset after dropping the old one, and poses it at once.</summary>
    public static void Reload(SkeletonGraphic skeleton, SkeletonDataAsset dataAsset, string[] nameSkins)
    {
        skeleton.Clear();
        Load(skeleton, dataAsset, nameSkins);
        skeleton.SetMaterialDirty();
    }

    /// <summary>Sets the animation on the track with its time scale and callbacks; a missing name is logged when asked.</summary>
    public static TrackEntry? Play(AnimationState state, int trackIndex, string name, bool loop, float timeScale, Action? callBack, Action? callBackStart, bool logMissing)
    {
        var entry = state.SetAnimation(trackIndex, name, loop);
        if (entry is null)
        {
            if (logMissing)
                LogMissing(name);
            return null;
        }
        entry.TimeScale = timeScale;
        Attach(entry, callBack, callBackStart);
        return entry;
    }

    /// <summary>Loops the animation; <paramref name="callBack"/> runs from the <paramref name="loopCount"/>th completion on.</summary>
    public static void PlayLoopCount(AnimationState state, string name, int loopCount, float timeScale, Action? callBack, Action? callBackStart)
    {
        var entry = Play(state, 0, name, true, timeScale, null, callBackStart, true);
        if (entry is null || callBack is null)
            return;
        var completions = 0;
        entry.Complete += _ =>
        {
            completions++;
            if (completions >= loopCount)
                callBack();
        };
    }

    public static void PlayWithMix(AnimationState state, string name, bool loop, float timeScale, float mixDuration, Action? callBack, Action? callBackStart)
    {
        if (Play(state, 0, name, loop, timeScale, callBack, callBackStart, true) is { } entry)
            entry.MixDuration = mixDuration;
    }

    public static void Queue(AnimationState state, Animation animation, bool loop, int trackIndex, float timeScale, Action? callBack, Action? callBackStart)
    {
        var entry = state.AddAnimation(trackIndex, animation, loop, 0f);
        entry.TimeScale = timeScale;
        Attach(entry, callBack, callBackStart);
    }

    /// <summary><paramref name="callBackStart"/> runs when the entry starts, <paramref name="callBack"/> at each completion.</summary>
    public static void Attach(TrackEntry entry, Action? callBack, Action? callBackStart)
    {
        if (callBackStart is not null)
            entry.Start += _ => callBackStart();
        if (callBack is not null)
            entry.Complete += _ => callBack();
    }

    public static void SetTimeScaleCurrent(AnimationState state, int trackIndex, float timeScale)
    {
        if (state.GetCurrent(trackIndex) is { } entry)
            entry.TimeScale = timeScale;
    }

    /// <summary>The animation's duration in seconds; a missing name logs and gives 0.</summary>
    public static float Duration(SkeletonData? data, string name)
    {
        if (data is null)
            return 0f;
        if (data.FindAnimation(name) is { } animation)
            return animation.Duration;
        LogMissing(name);
        return 0f;
    }

    public static bool IsCurrent(AnimationState? state, string name) => state?.GetCurrent(0)?.Animation.Name == name;

    public static void ClearAll(Skeleton skeleton, AnimationState state)
    {
        state.ClearTracks();
        skeleton.SetToSetupPose();
    }

    public static void Clear(Skeleton skeleton, AnimationState state, int trackIndex)
    {
        state.ClearTrack(trackIndex);
        skeleton.SetToSetupPose();
    }

    /// <summary>Clears every track above 0, the highest first.</summary>
    public static void ClearAbove0(AnimationState state)
    {
        for (var i = state.TrackCount - 1; i >= 1; i--)
            state.ClearTrack(i);
    }

    public static void SetSlotColors(Skeleton skeleton, string[] nameSlots, Color color)
    {
        foreach (var name in nameSlots)
        {
            if (skeleton.FindSlot(name) is { } slot)
                slot.Color = color;
            else
                Log.Error(string.Format("Slot {0} was not found", name));
        }
    }

    /// <summary>Moves the alpha toward the target each frame while the owner is active; calls back once on arrival.</summary>
    public static IEnumerator Fade(GameObject owner, Func<Skeleton?> skeleton, float target, float speed, Action? callBack)
    {
        while (owner.ActiveInHierarchy && skeleton() is { } posed && posed.A != target)
        {
            posed.A += (target - posed.A) * Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
            if (MathF.Abs(posed.A - target) <= FadeSnap)
            {
                posed.A = target;
                callBack?.Invoke();
            }
            yield return null;
        }
    }

    /// <summary>Starts the skeleton over from the data asset with the first skin; logs when that skin is not in its data.</summary>
    private static void Load(ISkeletonComponent skeleton, SkeletonDataAsset dataAsset, string[] nameSkins)
    {
        var first = FirstSkin(nameSkins);
        if (dataAsset.GetSkeletonData().FindSkin(first) is null)
            Log.Error(string.Format("Name skin {0} is null", first));
        skeleton.initialSkinName = first;
        skeleton.skeletonDataAsset = dataAsset;
        skeleton.Initialize(true);
    }

    private static string FirstSkin(string[] nameSkins) => nameSkins.Length > 0 ? nameSkins[0] : SkeletonData.DefaultSkinName;

    private static void LogMissing(string name) => Log.Error(string.Format("{0} is null", name));
}
