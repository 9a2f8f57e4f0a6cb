namespace Engine.Animation;

/// <summary>A named moment of an animation, raised when the track time passes it.</summary>
public sealed class SkeletonEvent
{
    public SkeletonEvent(string name, float time)
    {
        Name = name;
        Time = time;
    }

    public string Name { get; }

    /// <summary>Seconds from the animation's start.</summary>
    public float Time { get; }
}
