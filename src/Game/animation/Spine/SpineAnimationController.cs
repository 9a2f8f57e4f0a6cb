/*
 * Guards access to the skeleton's mask setting, its renderer and its after-image component, so
 * callers can use the properties and methods without checking for a missing one. The renderer is
 * taken from the skeleton in Start or when the skeleton is changed, then kept in meshSkeleton for
 * the visibility and sorting calls, which do nothing while it is missing. After-image settings all
 * pass through HaveGhost, on reads as well as writes.
 */
using Engine.Animation;
using Engine.Core;

namespace Quorel.SpineAnimation;

/// <summary>Drives the world skeleton beside it, with its renderer's visibility and sorting and its after-images.</summary>
public sealed class SpineAnimationController : SkeletonController<SkeletonAnimation>
{
    /// <summary>A layout flag; nothing reads it.</summary>
    public bool useGhost;

    public SkeletonGhost? skeletonGhost;

    /// <summary>The renderer of <see cref="spineSkeleton"/>.</summary>
    public MeshRenderer? meshSkeleton { get; set; }

    public SpriteMaskInteraction SpriteMaskInteraction
    {
        // Reads as None without a skeleton, and a write is then dropped rather than kept for a
        // later one.
        get => HaveSkeleton() ? spineSkeleton!.maskInteraction : SpriteMaskInteraction.None;
        set
        {
            if (HaveSkeleton())
                spineSkeleton!.maskInteraction = value;
        }
    }

    public bool GhostEnable
    {
        // HaveGhost comes first in the test, so a missing ghost reads as off, with an error
        // logged, instead of being dereferenced.
        get => HaveGhost() && skeletonGhost!.ghostingEnabled;
        set => OnGhost(value, static (ghost, v) => ghost.ghostingEnabled = v);
    }

    public float GhostSpawnInterval
    {
        get => HaveGhost() ? skeletonGhost!.spawnInterval : 0f;
        set => OnGhost(value, static (ghost, v) => ghost.spawnInterval = v);
    }

    public int GhostSpawnMaximum
    {
        get => HaveGhost() ? skeletonGhost!.maximumGhosts : 0;
        set => OnGhost(value, static (ghost, v) => ghost.maximumGhosts = v);
    }

    public float GhostFadeSpeed
    {
        get => HaveGhost() ? skeletonGhost!.fadeSpeed : 0f;
        set => OnGhost(value, static (ghost, v) => ghost.fadeSpeed = v);
    }

    /// <summary>The after-images' tint as a packed colour (red in the lowest byte).</summary>
    public uint GhostColor
    {
        // Packs the ghost's colour on each read and unpacks it on each write; no packed copy is
        // kept here. Without a ghost it reads 0.
        get => HaveGhost() ? PackedColor.FromColor(skeletonGhost!.color) : 0u;
        set => OnGhost(value, static (ghost, v) => ghost.color = PackedColor.ToColor(v));
    }

    public bool HaveMeshRenderer() => EngineObject.Exists(meshSkeleton);

    /// <summary>Whether after-images are available; logs when they are not.</summary>
    public bool HaveGhost()
    {
        if (EngineObject.Exists(skeletonGhost))
            return true;
        Log.Error("SkeletonGhost is null");
        return false;
    }

    public override void ChangeSpineSkeleton(SkeletonAnimation skeleton)
    {
        base.ChangeSpineSkeleton(skeleton);
        // The renderer must follow the skeleton, or visibility and sorting calls would still act
        // on the previous one.
        meshSkeleton = skeleton.GetComponent<MeshRenderer>();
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

    protected override void Start()
    {
        base.Start();
        // Returning here keeps the renderer lookup below from dereferencing a null skeleton.
        if (spineSkeleton is null)
        {
            Log.Error("SkeletonAnimation is null");
            return;
        }
        // Looks the renderer up only when none is set yet, so one already set by
        // ChangeSpineSkeleton is kept.
        meshSkeleton ??= spineSkeleton.GetComponent<MeshRenderer>();
        if (meshSkeleton is null)
            Log.Error("Mesh is null");
    }

    protected override void Reload(SkeletonAnimation skeleton, SkeletonDataAsset dataAsset, string[] nameSkins) =>
        SkeletonOperations.Reload(skeleton, dataAsset, nameSkins);

    /// <summary>
    /// The value is passed as an argument so that the setters' lambdas can be static and capture
    /// nothing.
    /// </summary>
    private void OnGhost<T>(T value, Action<SkeletonGhost, T> set)
    {
        if (HaveGhost())
            set(skeletonGhost!, value);
    }
}
