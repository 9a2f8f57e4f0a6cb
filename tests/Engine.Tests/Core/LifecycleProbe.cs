using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Records every lifecycle call it receives, with its object's name, into a shared journal.</summary>
public sealed class LifecycleProbe : MonoBehaviour
{
    /// <summary>Shared so that calls made while the component is being added are recorded too.</summary>
    public static List<string> Journal { get; } = [];

    protected override void Awake() => Journal.Add($"{Name}.Awake");

    protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");

    protected override void Start() => Journal.Add($"{Name}.Start");

    protected override void Update() => Journal.Add($"{Name}.Update");

    protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
}
