using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// A skeleton in the world (see <see cref="WorldView"/>): one skeleton unit is one unit of its object's
/// space times <see cref="Scale"/>. It advances its animation by the scaled frame time times
/// <see cref="timeScale"/> and draws, when its <see cref="MeshRenderer"/> is enabled, under the interface.
/// </summary>
public sealed class SkeletonAnimation : MonoBehaviour, ISkeletonComponent
{
    private readonly SkeletonRig rig = new();
    private readonly SkeletonScreenCache screenCache = new();
    private MeshRenderer? meshRenderer;

    public SkeletonDataAsset? skeletonDataAsset { get; set; }
    public string initialSkinName { get; set; } = SkeletonData.DefaultSkinName;
    public string? startingAnimation;
    public bool startingLoop = true;
    public float timeScale { get; set; } = 1f;

    /// <summary>Skeleton units to the object's units.</summary>
    public float Scale = 1f;

    /// <summary>Kept for the skeleton's owner; the engine has no sprite masks, so drawing does not depend on it.</summary>
    public SpriteMaskInteraction maskInteraction;

    public Skeleton? Skeleton => rig.Skeleton;

    public AnimationState? AnimationState => rig.AnimationState;

    public bool IsValid => rig.IsValid;

    /// <summary>The renderer on the same object, added with the skeleton.</summary>
    public MeshRenderer MeshRenderer => meshRenderer ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <summary>Skeleton space to world space, from the object's transform and <see cref="Scale"/>.</summary>
    public Matrix3x2 SkeletonToWorld
    {
        get
        {
            var m = Transform.LocalToWorld;
            return Matrix3x2.CreateScale(Scale) * new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    public void Initialize(bool overwrite) => rig.Initialize(skeletonDataAsset, initialSkinName, startingAnimation, startingLoop, overwrite);

    public void Clear() => rig.Clear();

    public void SetMaterialDirty() => rig.Pose();

    protected override void Awake()
    {
        _ = MeshRenderer;
        Initialize(false);
    }

    protected override void OnEnable() => WorldSkeletonLayer.Add(this);

    protected override void OnDisable() => WorldSkeletonLayer.Remove(this);

    protected override void OnDestroy() => WorldSkeletonLayer.Remove(this);

    /// <inheritdoc/>
    public void Update(float deltaTime) => rig.Step(deltaTime * timeScale);

    protected override void Update() => rig.Tick(this, Time.DeltaTime);

    /// <summary>Poses and draws the skeleton, after-images first, when its object and renderer are shown.</summary>
    internal void DrawWorld(IRenderer renderer, Matrix3x2 worldToScreen)
    {
        var skeleton = rig.Skeleton;
        if (skeleton is null || !IsActiveAndEnabled || !MeshRenderer.Enabled)
            return;
        rig.Pose();
        GetComponent<SkeletonGhost>()?.DrawGhosts(worldToScreen, renderer);
        SkeletonDrawer.Draw(skeleton, SkeletonToWorld * worldToScreen, Color.White, renderer, screenCache);
    }
}
