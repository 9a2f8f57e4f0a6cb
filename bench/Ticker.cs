using Engine.Core;

namespace Benchmarks;

/// <summary>A component with the kind of small per-frame work a game script does: a timer that wraps.</summary>
public sealed class Ticker : MonoBehaviour
{
    public float Phase { get; private set; }

    protected override void Update()
    {
        Phase += Time.DeltaTime;
        if (Phase >= 1f)
            Phase -= 1f;
    }
}
