using Engine.Core;

namespace QuorelSDK.Runtime.Singleton;

/// <summary>
/// The services layer's manager base: reading <see cref="Instance"/> never yields null, because a missing
/// instance is created on an object of its own. The registered instance survives scene loads.
/// </summary>
public abstract class SingletonMonoBehaviour<T> : MonoBehaviour where T : SingletonMonoBehaviour<T>, new()
{
    private static T? instance;

    /// <summary>The registered instance; otherwise a live one from the loaded scenes, or a new one.</summary>
    public static T Instance
    {
        get
        {
            if (instance is not { IsAlive: true })
                instance = EngineObject.FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>Short form of <see cref="Instance"/>.</summary>
    public static T I => Instance;

    public static bool IsInstanceValid() => EngineObject.Exists(instance);

    /// <summary>Does nothing itself: calling it through <see cref="I"/> makes sure the instance exists.</summary>
    public void EnsureInstance()
    {
    }

    /// <summary>Registers this instance and keeps it across scene loads, or destroys this object when another is registered.</summary>
    protected override void Awake()
    {
        if (EngineObject.Exists(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = (T)this;
        DontDestroyOnLoad(GameObject);
    }
}
