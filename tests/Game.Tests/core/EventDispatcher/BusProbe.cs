using Engine.Core;

namespace Game.Tests.core.EventDispatcher;

/// <summary>A listener component that records what it receives.</summary>
public sealed class BusProbe : MonoBehaviour
{
    public List<(object? Sender, object[]? Param)> Received { get; } = [];

    public void OnEvent(object? sender, object[]? param) => Received.Add((sender, param));

    /// <summary>A fresh lambda each call, over this component only: equal to the previous ones.</summary>
    public Action<object?, object[]?> MakeLambda() => (sender, param) => Received.Add((sender, param));
}
