using Engine.Core;

namespace QuorelSDK.Runtime.Singleton;

/// <summary>
/// A services-layer component that is found or created on first use and then initialised through <see cref="Init"/>.
/// </summary>
public abstract class CustomSingleton<T> : MonoBehaviour where T : CustomSingleton<T>, new()
{
    private static T? instance;

    /// <summary>The known instance; otherwise a live one from the loaded scenes or a new one, initialised first.</summary>
    public static T Instance
    {
        get
        {
            if (instance is { IsAlive: true })
                return instance;
            instance = EngineObject.FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
            instance.Init();
            return instance;
        }
    }

    public static bool IsInstanceValid() => EngineObject.Exists(instance);

    /// <summary>Called each time the instance is taken up by <see cref="Instance"/>.</summary>
    protected abstract void Init();
}
