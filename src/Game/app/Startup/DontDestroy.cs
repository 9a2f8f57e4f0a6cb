using Engine.Core;

namespace Quorel;

/// <summary>
/// Keeps its object, and every manager placed under it, alive across scene loads. A second one (a start-up scene
/// loaded again) destroys its own object with its children, so the run keeps one set of managers.
/// </summary>
public sealed class DontDestroy : SingletonMonoBehaviour<DontDestroy>
{
    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(Instance, this))
            DontDestroyOnLoad(GameObject);
    }
}
