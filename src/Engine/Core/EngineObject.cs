namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays referenced by C# code but
/// reports <see cref="IsAlive"/> false, the way game code checks whether an object "still exists".
/// </summary>
public abstract class EngineObject
{
    private string name = string.Empty;

    public virtual string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True until the object is destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True for a live object; false for null or destroyed ones.</summary>
    public static bool Exists(EngineObject? obj) => obj is { IsDestroyed: false };

    /// <summary>Destroys an object or component at the end of the current frame, or after a delay of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys at once; only for code that must not wait for the end of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        Destroyer.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null || go.IsDestroyed)
            return;
        SceneManager.MoveToPersistentScene(go.Transform.Root.GameObject);
    }

    /// <summary>The first live, active component of type T, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Live components of type T in every loaded scene, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in SceneManager.AllLoadedScenes())
        {
            foreach (var root in scene.RootObjects)
                root.CollectComponents(found, includeInactive);
        }
        return found;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
