using Engine.Core;

namespace Engine.UI;

/// <summary>Delivers a pointer notification to the handler components of an object, or of the nearest parent that has one.</summary>
internal static class EventDispatch
{
    /// <summary>The object itself or the nearest ancestor with an active, enabled handler of that kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    /// <summary>Calls every active, enabled handler of that kind on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class, IEventSystemHandler
    {
        if (!EngineObject.Exists(target) || !target!.ActiveInHierarchy)
            return false;
        var handled = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !IsLive(component))
                continue;
            handled = true;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Log.Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message} (in {component.GetType().Name}.{typeof(T).Name} on '{component.Name}')\n{e.StackTrace}");
            }
        }
        return handled;
    }

    /// <summary>Delivers to the nearest object up the hierarchy that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = FindHandler<T>(start);
        Execute(target, call);
        return target;
    }

    private static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        if (!gameObject.ActiveInHierarchy)
            return false;
        foreach (var component in gameObject.Components)
        {
            if (component is T && IsLive(component))
                return true;
        }
        return false;
    }

    private static bool IsLive(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);
}
