namespace Engine.Animation;

/// <summary>What a skeleton component offers its drivers, whether it draws in the world or inside a canvas.</summary>
public interface ISkeletonComponent
{
    SkeletonDataAsset? skeletonDataAsset { get; set; }

    string initialSkinName { get; set; }

    /// <summary>Multiplies the scaled frame time the animation advances by.</summary>
    float timeScale { get; set; }

    Skeleton? Skeleton { get; }

    AnimationState? AnimationState { get; }

    /// <summary>Builds the skeleton from the data asset; an existing one is kept unless <paramref name="overwrite"/>.</summary>
    void Initialize(bool overwrite);

    /// <summary>Drops the skeleton and its animation state; nothing draws until it is initialised again.</summary>
    void Clear();

    /// <summary>Advances the animation by <paramref name="deltaTime"/> × <see cref="timeScale"/> now and poses the skeleton.</summary>
    void Update(float deltaTime);
}
