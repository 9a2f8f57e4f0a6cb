using Engine.Core;
using Quorel.UIManager;

namespace Quorel;

/// <summary>
/// A screen that exists once per scene, reached through <see cref="Instance"/>.
/// A second instance destroys its own object and leaves the first one registered.
/// </summary>
public abstract class SingletonUI<T> : BaseUI where T : SingletonUI<T>
{
    private static T? singleton;

    /// <summary>The registered screen; otherwise a live one found in the loaded scenes, or null (logged).</summary>
    public static T? Instance
    {
        get
        {
            if (!EngineObject.Exists(singleton))
                singleton = SceneSingletonLookup.Find<T>();
            return singleton;
        }
    }

    public static bool IsInstanceValid() => EngineObject.Exists(singleton);

    /// <summary>Registers this screen, or destroys this object when another live one is registered.</summary>
    protected override void Awake()
    {
        if (EngineObject.Exists(singleton) && singleton != this)
        {
            Destroy(GameObject);
            return;
        }
        singleton = (T)this;
    }
}
