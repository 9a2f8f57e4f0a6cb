using Engine.Core;

namespace Quorel;

/// <summary>
/// A manager that exists once per scene (or per run), reached through <see cref="Instance"/>.
/// A second instance destroys its own object and leaves the first one registered.
/// </summary>
public abstract class SingletonMonoBehaviour<T> : MonoBehaviour where T : SingletonMonoBehaviour<T>
{
    private static T? instance;

    /// <summary>The registered instance; otherwise a live one found in the loaded scenes, or null (logged).</summary>
    public static T? Instance
    {
        get
        {
            if (!EngineObject.Exists(instance))
                instance = SceneSingletonLookup.Find<T>();
            return instance;
        }
    }

    public static bool IsInstanceValid() => EngineObject.Exists(instance);

    /// <summary>Registers this instance, or destroys this object when another live one is registered.</summary>
    protected override void Awake()
    {
        if (EngineObject.Exists(instance) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = (T)this;
    }
}
