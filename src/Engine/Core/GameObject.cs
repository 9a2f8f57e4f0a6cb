/*
 * Holds one scene object's components and carries activation, searches, scene changes and
 * destruction down the tree its transform forms. The transform takes index 0 of the component
 * list, and both its replacement and the teardown count on that slot. SetActive stores the
 * object's own flag, then RefreshActivation works out the effective state, calls the behaviours
 * and recurses into the children. Searches and AddComponent read that cached state instead of
 * walking up the tree.
 */
namespace Engine.Core;

/// <summary>An object in a scene: a transform, a list of components and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = SceneManager.SceneForNewObjects;
        Scene.AddRoot(this);
        ActiveInHierarchy = true;
        // Parenting comes last, when the transform, scene and active state it may touch are all in
        // place.
        if (parent is not null)
            Transform.SetParent(parent, false);
    }

    public Transform Transform { get; private set; }

    public Scene Scene { get; private set; }

    /// <summary>A label other objects test for, such as a trigger area's listener picking what may enter it.</summary>
    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Cached: the object's own flag combined with its parent's cached value, so an object with
    /// ActiveSelf true under an inactive parent reads false.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        RefreshActivation();
    }

    /// <summary>Adds a component. Adding a transform type replaces the plain transform (as an interface rectangle does).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        var component = new T();
        component.Attach(this);
        if (component is Transform transform)
        {
            // Only an exact Transform can be replaced. The check runs before the list is touched,
            // so a refused swap leaves the object's components as they were.
            if (Transform.GetType() != typeof(Transform))
                throw new InvalidOperationException($"'{Name}' already has a {Transform.GetType().Name}.");
            transform.TakeOver(Transform);
            components[0] = transform;
            Transform = transform;
            return component;
        }
        components.Add(component);
        if (component is MonoBehaviour behaviour)
        {
            // Registered even while the object is inactive; Activate then waits for
            // RefreshActivation to find the object active.
            BehaviourRunner.Register(behaviour);
            if (ActiveInHierarchy)
                behaviour.Activate();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.IsDestroyed).OfType<T>().ToList();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and, unlike the child search, ignores active state.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
            return;
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
                found.Add(match);
        }
        foreach (var child in Transform.Children)
            child.GameObject.CollectComponents(found, includeInactive);
    }

    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        var shouldBeActive = activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // Descendants depend on this value alone from above, so if it is unchanged the subtree is
        // skipped. A child switched off itself stays false when its parent toggles.
        if (shouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = shouldBeActive;
        // Iterates over a copy, because a behaviour's callback may add or remove components.
        foreach (var c in components.ToArray())
        {
            if (c is not MonoBehaviour b || b.IsDestroyed)
                continue;
            if (shouldBeActive)
                b.Activate();
            else
                b.Deactivate();
            // A callback destroyed or toggled this object, so carrying on would apply an outdated
            // state to the rest.
            if (IsDestroyed || ActiveInHierarchy != shouldBeActive)
                return;
        }
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.RefreshActivation();
    }

    internal void RemoveComponent(Component component)
    {
        if (!components.Remove(component))
            return;
        // Already out of the list here, so a lookup made during Detach cannot find it.
        component.Detach();
        if (component is MonoBehaviour)
            BehaviourRunner.NoteDestroyed();
    }

    internal void DestroyHierarchy()
    {
        if (IsDestroyed)
            return;
        foreach (var child in Transform.Children.ToArray())
            child.GameObject.DestroyHierarchy();
        // Runs backwards so removals shift nothing unvisited: with three components, index 2 goes,
        // then 1. The transform at 0 stays, as it is still needed to leave the parent.
        for (var i = components.Count - 1; i >= 1; i--)
        {
            var c = components[i];
            components.RemoveAt(i);
            c.Detach();
        }
        BehaviourRunner.NoteDestroyed();
        Transform.DetachFromParent();
        Transform.Detach();
        ActiveInHierarchy = false;
        IsDestroyed = true;
    }

    internal void SetSceneRecursive(Scene scene)
    {
        // Changes only the references down the tree; no scene's root list is updated here.
        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.SetSceneRecursive(scene);
    }
}
