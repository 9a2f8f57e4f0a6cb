using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;

namespace Quorel.SpineAnimation;

/// <summary>
/// Drives the world skeleton beside it, with its renderer's visibility and sorting and its after-images.
/// Deferred operations behave as on <see cref="SpineUIAnimationController"/>.
/// </summary>
public sealed class SpineAnimationController : MonoBehaviour
{
    public SkeletonAnimation? spineSkeleton;

    /// <summary>A layout flag; nothing reads it.</summary>
    public bool useGhost;

    public SkeletonGhost? skeletonGhost;

    /// <summary>The animation last requested by name on track 0; empty after a reset or a full clear.</summary>
    public string currentAnimationState = string.Empty;

    /// <summary>The renderer of <see cref="spineSkeleton"/>.</summary>
    public MeshRenderer? meshSkeleton { get; set; }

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

    public float Opacity
    {
        get => Skeleton?.A ?? 0f;
        set
        {
            if (Skeleton is { } skeleton)
                skeleton.A = value;
        }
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
        set
        {
            if (Skeleton is { } skeleton)
                skeleton.ScaleX = value;
        }
    }

    public float ScaleSkeletonY
    {
        get => Skeleton?.ScaleY ?? 0f;
        set
        {
            if (Skeleton is { } skeleton)
                skeleton.ScaleY = value;
        }
    }

    public SpriteMaskInteraction SpriteMaskInteraction
    {
        get => HaveSkeleton() ? spineSkeleton!.maskInteraction : SpriteMaskInteraction.None;
        set
        {
            if (HaveSkeleton())
                spineSkeleton!.maskInteraction = value;
        }
    }

    public bool GhostEnable
    {
        get => HaveGhost() && skeletonGhost!.ghostingEnabled;
        set
        {
            if (HaveGhost())
                skeletonGhost!.ghostingEnabled = value;
        }
    }

    public float GhostSpawnInterval
    {
        get => HaveGhost() ? skeletonGhost!.spawnInterval : 0f;
        set
        {
            if (HaveGhost())
                skeletonGhost!.spawnInterval = value;
        }
    }

    public int GhostSpawnMaximum
    {
        get => HaveGhost() ? skeletonGhost!.maximumGhosts : 0;
        set
        {
            if (HaveGhost())
                skeletonGhost!.maximumGhosts = value;
        }
    }

    public float GhostFadeSpeed
    {
        get => HaveGhost() ? skeletonGhost!.fadeSpeed : 0f;
        set
        {
            if (HaveGhost())
                skeletonGhost!.fadeSpeed = value;
        }
    }

    /// <summary>The after-images' tint as a packed colour (red in the lowest byte).</summary>
    public uint GhostColor
    {
        get => HaveGhost() ? PackedColor.FromColor(skeletonGhost!.color) : 0u;
        set
        {
            if (HaveGhost())
                skeletonGhost!.color = PackedColor.ToColor(value);
        }
    }

    private Skeleton? Skeleton => HaveSkeleton() ? spineSkeleton!.Skeleton : null;

    private AnimationState? State => HaveSkeleton() ? spineSkeleton!.AnimationState : null;

    public bool HaveSkeleton() => EngineObject.Exists(spineSkeleton);

    public bool HaveMeshRenderer() => EngineObject.Exists(meshSkeleton);

    /// <summary>Whether after-images are available; logs when they are not.</summary>
    public bool HaveGhost()
    {
        if (EngineObject.Exists(skeletonGhost))
            return true;
        Log.Error("SkeletonGhost is null");
        return false;
    }

    public void ChangeSpineSkeleton(SkeletonAnimation skeleton)
    {
        spineSkeleton = skeleton;
        meshSkeleton = skeleton.GetComponent<MeshRenderer>();
    }

    /// <summary>Deferred. Rebuilds the skeleton from another data asset, starting with the first skin, then combines the skins.</summary>
    public void ChangeSkeletonDataAsset(SkeletonDataAsset dataAsset, string[] nameSkins) => Defer(() =>
    {
        var skeleton = spineSkeleton!;
        SkeletonOperations.CheckFirstSkin(dataAsset, nameSkins);
        skeleton.AnimationState!.ClearTracks();
        skeleton.initialSkinName = SkeletonOperations.FirstSkin(nameSkins);
        skeleton.skeletonDataAsset = dataAsset;
        skeleton.Initialize(true);
        SetSkin(nameSkins);
    });

    /// <summary>Deferred. Shows the named skins combined, in order, and poses the skeleton in the same frame.</summary>
    public void SetSkin(string[] nameSkins) => Defer(() =>
    {
        var skeleton = spineSkeleton!;
        SkeletonOperations.CombineSkins(skeleton.Skeleton!, nameSkins);
        skeleton.Update(0f);
    });

    public void SetAnimation(string name, bool loop, float timeScale, Action? callBack = null, Action? callBackStart = null)
    {
        if (name == currentAnimationState || !GameObject.ActiveInHierarchy)
            return;
        Request(name, state => SkeletonOperations.Play(state, 0, name, loop, timeScale, callBack, callBackStart, false));
    }

    public void SetAnimationWithMixDuration(string name, bool loop, float timeScale, float mixDuration, Action? callBack = null, Action? callBackStart = null)
    {
        if (name == currentAnimationState || !GameObject.ActiveInHierarchy)
            return;
        Request(name, state =>
        {
            if (SkeletonOperations.Play(state, 0, name, loop, timeScale, callBack, callBackStart, true) is { } entry)
                entry.MixDuration = mixDuration;
        });
    }

    public void SetAnimationLoopSame(string name, bool loop, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Request(name, state => SkeletonOperations.Play(state, 0, name, loop, timeScale, callBack, callBackStart, true));

    public void SetAnimationWithLoopCount(string name, int loopCount, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Request(name, state => SkeletonOperations.PlayLoopCount(state, name, loopCount, timeScale, callBack, callBackStart));

    public void AddAnimation(Animation animation, bool loop, int trackIndex, float timeScale, Action? callBack = null, Action? callBackStart = null) =>
        Defer(() => SkeletonOperations.Queue(State!, animation, loop, trackIndex, timeScale, callBack, callBackStart));

    public void SetTimeScaleCurrentAnim(int trackIndex, float timeScale) =>
        Defer(() => SkeletonOperations.SetTimeScaleCurrent(State!, trackIndex, timeScale));

    public float GetTimeDurationOfAnimation(string name) => SkeletonOperations.Duration(Skeleton?.Data, name);

    public bool HasAnimation(string name) => Skeleton?.Data.FindAnimation(name) is not null;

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

    public void ClearTrackAdd()
    {
        if (State is { } state)
            SkeletonOperations.ClearAbove0(state);
    }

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

    /// <summary>Shows or hides the skeleton's renderer.</summary>
    public void ActiveMeshSkeleton(bool active)
    {
        if (HaveMeshRenderer())
            meshSkeleton!.Enabled = active;
    }

    public void SetOrderLayer(int order)
    {
        if (HaveMeshRenderer())
            meshSkeleton!.sortingOrder = order;
    }

    public void SetSortingLayer(string layerName)
    {
        if (HaveMeshRenderer())
            meshSkeleton!.sortingLayerName = layerName;
    }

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

    protected override void Start()
    {
        spineSkeleton ??= GetComponent<SkeletonAnimation>();
        if (spineSkeleton is null)
        {
            Log.Error("SkeletonAnimation is null");
            return;
        }
        meshSkeleton ??= spineSkeleton.GetComponent<MeshRenderer>();
        if (meshSkeleton is null)
            Log.Error("Mesh is null");
    }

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
}
