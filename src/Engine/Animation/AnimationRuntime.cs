namespace Engine.Animation;

/// <summary>The skeleton runtime's shared state: the world skeleton layer and the sorting layer names.</summary>
public static class AnimationRuntime
{
    public static void Reset()
    {
        WorldSkeletonLayer.Reset();
        SortingLayers.Reset();
    }
}
