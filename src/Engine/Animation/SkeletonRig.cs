namespace Engine.Animation;

/// <summary>The skeleton and animation state a skeleton component builds from its data asset.</summary>
internal sealed class SkeletonRig
{
    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public bool IsValid => Skeleton is not null && AnimationState is not null;

    /// <summary>
    /// Builds the skeleton with its initial skin (the default skin when the name is not in the data) in its
    /// setup pose, and starts the starting animation on track 0. Does nothing when already built, unless overwriting.
    /// </summary>
    public void Initialize(SkeletonDataAsset? asset, string initialSkinName, string? startingAnimation, bool startingLoop, bool overwrite)
    {
        if (IsValid && !overwrite)
            return;
        Clear();
        if (asset is null)
            return;
        var data = asset.GetSkeletonData();
        var skeleton = new Skeleton(data);
        var skin = data.FindSkin(initialSkinName) ?? data.DefaultSkin;
        if (skin is not null)
            skeleton.SetSkin(skin);
        skeleton.SetToSetupPose();
        var state = new AnimationState(data);
        if (!string.IsNullOrEmpty(startingAnimation))
            state.SetAnimation(0, startingAnimation, startingLoop);
        Skeleton = skeleton;
        AnimationState = state;
        Pose();
    }

    public void Clear()
    {
        Skeleton = null;
        AnimationState = null;
    }

    /// <summary>Advances the animation by a time step already scaled by the component.</summary>
    public void Advance(float delta)
    {
        if (Skeleton is null || AnimationState is null)
            return;
        AnimationState.Update(delta);
        Skeleton.Update(delta);
    }

    /// <summary>Advances by a time step already scaled by the component and poses the skeleton now.</summary>
    public void Step(float delta)
    {
        Advance(delta);
        Pose();
    }

    /// <summary>The frame's advance of the owner's animation, building its skeleton first once a data asset has arrived.</summary>
    public void Tick(ISkeletonComponent owner, float deltaTime)
    {
        if (!IsValid && owner.skeletonDataAsset is not null)
            owner.Initialize(false);
        Advance(deltaTime * owner.timeScale);
    }

    /// <summary>Applies the animation state and recomputes the world matrices.</summary>
    public void Pose()
    {
        if (Skeleton is null || AnimationState is null)
            return;
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
