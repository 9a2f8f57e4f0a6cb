using Engine.Core;

namespace Quorel;

/// <summary>One scene being loaded: whether it may activate, its load once started, and what runs around it.</summary>
public sealed class SceneInfo
{
    public string sceneName = string.Empty;
    public bool conditionActiveScene;
    public AsyncOperation? loadingOperation;
    public Action? callbackStartLoadScene;
    public Action? callbackEndLoadScene;
}
