using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// A skeleton drawn by its canvas like an image, and raycast on its rectangle. One skeleton unit is one
/// local unit of the rectangle times <see cref="Scale"/>, with the skeleton's origin at the rectangle's pivot.
/// Each frame it advances its animation by the scaled frame time times <see cref="timeScale"/>; drawing
/// applies the animation and draws the posed slots, tinted by the graphic's colour and the canvas-group alpha.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonComponent
{
    private readonly SkeletonRig rig = new();
    private readonly SkeletonScreenCache screenCache = new();

    public SkeletonDataAsset? skeletonDataAsset { get; set; }
    public string initialSkinName { get; set; } = SkeletonData.DefaultSkinName;
    public string? startingAnimation;
    public bool startingLoop = true;
    public float timeScale { get; set; } = 1f;

    /// <summary>Skeleton units to local units.</summary>
    public float Scale = 1f;

    public Skeleton? Skeleton => rig.Skeleton;

    public AnimationState? AnimationState => rig.AnimationState;

    public bool IsValid => rig.IsValid;

    /// <inheritdoc/>
    public void Initialize(bool overwrite) => rig.Initialize(skeletonDataAsset, initialSkinName, startingAnimation, startingLoop, overwrite);

    /// <inheritdoc/>
    public void Clear() => rig.Clear();

    /// <summary>Poses the skeleton now, so a change made outside the frame's update shows in bone queries before the next draw.</summary>
    public void SetMaterialDirty() => rig.Pose();

    protected override void Awake()
    {
        base.Awake();
        Initialize(false);
    }

    /// <inheritdoc/>
    public void Update(float deltaTime) => rig.Step(deltaTime * timeScale);

    protected override void Update() => rig.Tick(this, Time.DeltaTime);

    protected override void OnDraw(UIDrawContext context)
    {
        var skeleton = rig.Skeleton;
        if (skeleton is null)
            return;
        var color = DrawColor(context);
        if (color.A <= 0f)
            return;
        rig.Pose();
        var origin = context.ToScreen(Vector2.Zero);
        var xAxis = context.ToScreen(Vector2.UnitX) - origin;
        var yAxis = context.ToScreen(Vector2.UnitY) - origin;
        var localToScreen = new Matrix3x2(xAxis.X, xAxis.Y, yAxis.X, yAxis.Y, origin.X, origin.Y);
        SkeletonDrawer.Draw(skeleton, Matrix3x2.CreateScale(Scale) * localToScreen, color, context.Renderer, screenCache);
    }
}
