/*
 * Keeps the builder functions registered by name, the list of loaded scenes, the active scene and
 * the queue of asynchronous work. LoadScene runs Activate at once, while LoadSceneAsync and
 * UnloadSceneAsync only queue an operation that Tick carries out later. Activate unloads the old
 * scenes for a Single load, runs the builder and raises the events; meanwhile SceneForNewObjects
 * points to the scene being built. The persistent scene stands outside the loaded list, so a
 * Single load leaves it alone.
 */
namespace Engine.Core;

/// <summary>Scenes registered by name and built by code; loaded at once or over several frames.</summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    private const float ProgressPerFrame = 0.3f;
    /// <summary>
    /// Progress waits here until the scene may activate: from 0 it goes to 0.3, 0.6 and 0.9 in
    /// three ticks, and the fourth builds the scene if AllowSceneActivation is set.
    /// </summary>
    private const float HeldProgress = 0.9f;

    private static readonly Dictionary<string, Action<Scene>> builders = [];
    private static readonly List<Scene> loaded = [];
    private static readonly List<PendingOperation> operations = [];
    private static Scene persistent = new(PersistentSceneName, 0);
    private static Scene active = persistent;
    private static Scene? building;
    private static int nextHandle = 2;

    static SceneManager() => Reset();

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>Loaded scenes, the persistent one excluded.</summary>
    public static int SceneCount => loaded.Count;

    public static IReadOnlyCollection<string> RegisteredNames => builders.Keys;

    internal static Scene SceneForNewObjects => building ?? active;

    /// <summary>Registers the function that builds the scene's objects when it loads.</summary>
    public static void Register(string name, Action<Scene> build) => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static Scene GetActiveScene() => active;

    public static Scene GetSceneAt(int index) => loaded[index];

    public static Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == persistent || !loaded.Contains(scene))
            return false;
        if (scene == active)
            return true;
        var previous = active;
        active = scene;
        ActiveSceneChanged?.Invoke(previous, scene);
        return true;
    }

    /// <summary>Loads at once. Returns false for an unknown name.</summary>
    public static bool LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
            return false;
        Activate(name, mode);
        return true;
    }

    /// <summary>Starts a load that progresses each frame. Returns null for an unknown name.</summary>
    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
            return null;
        var operation = new AsyncOperation();
        operations.Add(new PendingOperation(operation, name, mode, Unload: false));
        return operation;
    }

    /// <summary>Starts unloading a loaded scene. Returns null when no scene of that name is loaded.</summary>
    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        if (GetSceneByName(name) is null)
            return null;
        var operation = new AsyncOperation();
        operations.Add(new PendingOperation(operation, name, LoadSceneMode.Additive, Unload: true));
        return operation;
    }

    /// <summary>
    /// Walks the live list lazily, so loading or unloading a scene during the enumeration makes it
    /// throw.
    /// </summary>
    internal static IEnumerable<Scene> AllLoadedScenes()
    {
        foreach (var scene in loaded)
            yield return scene;
        yield return persistent;
    }

    internal static void MoveToPersistentScene(GameObject root)
    {
        if (root.Scene == persistent)
            return;
        // Must come before SetSceneRecursive, while root.Scene still names the scene whose root
        // list holds the object.
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(persistent);
        persistent.AddRoot(root);
    }

    /// <summary>Advances pending loads and unloads by one frame.</summary>
    internal static void Tick()
    {
        if (operations.Count == 0)
            return;
        // A snapshot, because finished entries are removed inside the loop and builders or event
        // handlers may queue more; those wait for the next tick.
        foreach (var pending in operations.ToArray())
        {
            var op = pending.Operation;
            if (pending.Unload)
            {
                operations.Remove(pending);
                var scene = GetSceneByName(pending.Name);
                // The scene may have gone since the request, for instance through a Single load;
                // the operation then finishes with nothing to unload.
                if (scene is not null)
                    Unload(scene);
                op.Finish();
                continue;
            }
            if (op.Progress < HeldProgress)
            {
                op.Progress = MathF.Min(HeldProgress, op.Progress + ProgressPerFrame);
                continue;
            }
            if (!op.AllowSceneActivation)
                continue;
            operations.Remove(pending);
            Activate(pending.Name, pending.Mode);
            op.Finish();
        }
    }

    private static void Activate(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // With replacing set, active keeps pointing at the old scene, so no empty scene is
            // created in between and previousActive below can still name the old one for
            // ActiveSceneChanged.
            foreach (var old in loaded.ToArray())
                Unload(old, replacing: true);
        }
        var scene = new Scene(name, nextHandle++) { IsLoaded = true };
        loaded.Add(scene);
        var previousActive = active;
        if (mode == LoadSceneMode.Single)
            active = scene;
        // An additive build leaves active alone, so this is what sends its new objects to the
        // right scene.
        building = scene;
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            // A failed build is only logged: the scene stays loaded with the objects made so far,
            // and SceneLoaded is still raised.
            Log.Write(LogLevel.Exception, $"Building scene '{name}' failed: {e}");
        }
        finally
        {
            building = null;
        }
        if (active != previousActive)
            ActiveSceneChanged?.Invoke(previousActive, active);
        SceneLoaded?.Invoke(scene, mode);
    }

    private static void Unload(Scene scene, bool replacing = false)
    {
        scene.DestroyAll();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        // There must be an active scene even when the last one goes: the first one left in the
        // list, or else a new empty one.
        if (active == scene && !replacing)
            active = loaded.FirstOrDefault() ?? CreateEmptyScene();
        SceneUnloaded?.Invoke(scene);
    }

    internal static void Reset()
    {
        builders.Clear();
        loaded.Clear();
        operations.Clear();
        persistent = new Scene(PersistentSceneName, 0) { IsLoaded = true };
        // The empty scene takes handle 1 and the next scene loaded 2; the persistent one has 0.
        // The loaded list must be cleared before this, as CreateEmptyScene adds to it.
        nextHandle = 1;
        active = CreateEmptyScene();
        building = null;
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }

    /// <summary>The unnamed scene that holds objects created before any scene is loaded.</summary>
    private static Scene CreateEmptyScene()
    {
        var scene = new Scene(string.Empty, nextHandle++) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    private sealed record PendingOperation(AsyncOperation Operation, string Name, LoadSceneMode Mode, bool Unload);
}
