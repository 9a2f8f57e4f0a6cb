using Engine.Core;

namespace Benchmarks;

/// <summary>Runs an action once during the next frame's updates, as a drop made by the player runs.</summary>
public sealed class FrameAction : MonoBehaviour
{
    public Action? Once { get; set; }

    protected override void Update()
    {
        var action = Once;
        Once = null;
        action?.Invoke();
    }
}
