using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// Draws the enabled world skeletons under every interface canvas, sorted by their renderer's sorting
/// layer, then sorting order, then the order they were enabled in.
/// </summary>
internal sealed class WorldSkeletonLayer : IDrawLayer
{
    /// <summary>Below the interface canvases, which start at <c>Canvas.OverlayDrawOrder</c>.</summary>
    public const int WorldDrawOrder = 0;

    private static readonly WorldSkeletonLayer instance = new();
    private readonly List<SkeletonAnimation> skeletons = [];
    private readonly List<SkeletonAnimation> ordered = [];

    public int DrawOrder => WorldDrawOrder;

    public static void Add(SkeletonAnimation skeleton)
    {
        if (!instance.skeletons.Contains(skeleton))
            instance.skeletons.Add(skeleton);
        DrawLayers.Add(instance);
    }

    public static void Remove(SkeletonAnimation skeleton)
    {
        instance.skeletons.Remove(skeleton);
        if (instance.skeletons.Count == 0)
            DrawLayers.Remove(instance);
    }

    public static void Reset() => instance.skeletons.Clear();

    public void Draw(IRenderer renderer)
    {
        ordered.Clear();
        // Insertion keeps skeletons that sort equal in the order they were enabled.
        foreach (var skeleton in skeletons)
        {
            var at = ordered.Count;
            while (at > 0 && Compare(ordered[at - 1], skeleton) > 0)
                at--;
            ordered.Insert(at, skeleton);
        }
        var toScreen = WorldView.ToScreen;
        foreach (var skeleton in ordered)
            skeleton.DrawWorld(renderer, toScreen);
    }

    private static int Compare(SkeletonAnimation a, SkeletonAnimation b)
    {
        var byLayer = SortingLayers.Compare(a.MeshRenderer.sortingLayerName, b.MeshRenderer.sortingLayerName);
        return byLayer != 0 ? byLayer : a.MeshRenderer.sortingOrder.CompareTo(b.MeshRenderer.sortingOrder);
    }
}
