using Engine.Core;

namespace Quorel;

/// <summary>The lookup the scene singletons share when their registered instance is missing.</summary>
internal static class SceneSingletonLookup
{
    /// <summary>A live, active object of type T, or null after logging that there is none.</summary>
    internal static T? Find<T>() where T : class
    {
        var found = EngineObject.FindObjectOfType<T>();
        if (found is null)
            Log.Info(typeof(T).Name + "is Null");
        return found;
    }
}
