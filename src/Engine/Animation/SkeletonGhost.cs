using System.Numerics;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// Leaves fading after-images of the world skeleton on its object while <see cref="ghostingEnabled"/>:
/// one every <see cref="spawnInterval"/> seconds, at most <see cref="maximumGhosts"/> at once, each
/// tinted by <see cref="color"/> and losing a share <see cref="fadeSpeed"/> × frame time of its alpha per frame.
/// </summary>
public sealed class SkeletonGhost : MonoBehaviour
{
    /// <summary>An after-image this faint is dropped.</summary>
    private const float VisibleAlpha = 0.01f;

    private readonly List<GhostImage> live = [];
    private readonly Stack<GhostImage> spare = new();
    private float sinceSpawn;

    public bool ghostingEnabled;
    public float spawnInterval = 1f / 30f;
    public int maximumGhosts = 10;
    public float fadeSpeed = 10f;
    public Color color = new(1f, 1f, 1f, 0.5f);

    public int GhostCount => live.Count;

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        var keep = 1f - Math.Clamp(fadeSpeed * delta, 0f, 1f);
        for (var i = live.Count - 1; i >= 0; i--)
        {
            live[i].Alpha *= keep;
            if (live[i].Alpha < VisibleAlpha)
                Recycle(i);
        }

        if (!ghostingEnabled)
            return;
        sinceSpawn += delta;
        if (sinceSpawn < spawnInterval)
            return;
        sinceSpawn = 0f;
        var skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton?.Skeleton is not { } posed || maximumGhosts <= 0)
            return;
        while (live.Count >= maximumGhosts)
            Recycle(0);
        var ghost = spare.Count > 0 ? spare.Pop() : new GhostImage();
        posed.UpdateWorldTransform();
        ghost.Capture(posed, skeleton.SkeletonToWorld);
        live.Add(ghost);
    }

    protected override void OnDisable()
    {
        while (live.Count > 0)
            Recycle(live.Count - 1);
    }

    internal void DrawGhosts(Matrix3x2 worldToScreen, IRenderer renderer)
    {
        if (!IsActiveAndEnabled)
            return;
        foreach (var ghost in live)
            ghost.Draw(worldToScreen, color, renderer);
    }

    private void Recycle(int index)
    {
        spare.Push(live[index]);
        live.RemoveAt(index);
    }
}
