using Engine.Core;

namespace Desktop.Tests.Beat;

/// <summary>Runs an action once during the next frame's updates, as a press made by the player runs.</summary>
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
