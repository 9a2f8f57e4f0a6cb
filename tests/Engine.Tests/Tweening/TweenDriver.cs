using Engine.Core;

namespace Engine.Tests.Tweening;

/// <summary>A component that runs a test's action in its Update, to start tweens in the middle of a frame.</summary>
public sealed class TweenDriver : MonoBehaviour
{
    public Action? EachUpdate { get; set; }

    protected override void Update() => EachUpdate?.Invoke();
}
