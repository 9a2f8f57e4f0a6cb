namespace Engine.Core;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; their objects are destroyed, persistent ones excepted.</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}
