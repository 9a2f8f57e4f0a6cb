using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>
/// A scripted component. Lifecycle, in the engine's order: Awake when first active, OnEnable,
/// Start before its first Update, Update and LateUpdate every frame, OnDisable, OnDestroy.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class MonoBehaviour : Behaviour
{
    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool EnableInvoked;
    internal readonly List<Coroutine> Routines = [];

    // Made once: a method group turned into a delegate on every call would allocate twice per component per frame.
    private Action? update;
    private Action? lateUpdate;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs the routine up to its first wait now, then resumes it every frame its wait is over.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => StartCoroutine(routine, null);

    /// <summary>Starts this component's method of that name (returning IEnumerator, no or one argument).</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null)
    {
        var method = RoutineMethods.Find(GetType(), methodName, argument is not null);
        if (method is null)
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: no such method on {GetType().Name}");
            return null;
        }
        var args = method.GetParameters().Length == 0 ? null : new[] { argument };
        var routine = (IEnumerator)method.Invoke(this, args)!;
        return StartCoroutine(routine, methodName);
    }

    private Coroutine? StartCoroutine(IEnumerator routine, string? name)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{Name}' is inactive!");
            return null;
        }
        var coroutine = new Coroutine(this, routine, name);
        Routines.Add(coroutine);
        CoroutineRunner.Start(coroutine);
        return coroutine;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.Owner != this)
            return;
        coroutine.Stop();
    }

    /// <summary>Ends every running routine of this component that was started under that name.</summary>
    public void StopCoroutine(string methodName)
    {
        foreach (var coroutine in Routines.ToArray())
        {
            if (coroutine.Name == methodName)
                coroutine.Stop();
        }
    }

    public void StopAllCoroutines()
    {
        foreach (var coroutine in Routines.ToArray())
            coroutine.Stop();
        Routines.Clear();
    }

    /// <summary>Calls the named method of this component after a delay of scaled time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = RoutineMethods.FindAction(GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        StartCoroutine(DelayedCall(() => method.Invoke(this, null), delay), "Invoke:" + methodName);
    }

    public void CancelInvoke(string methodName) => StopCoroutine("Invoke:" + methodName);

    private static IEnumerator DelayedCall(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    private protected override void OnEnabledChanged()
    {
        if (!AwakeCalled || !GameObject.ActiveInHierarchy)
            return;
        if (Enabled)
            InvokeEnable();
        else
            InvokeDisable();
    }

    internal void Activate()
    {
        if (!AwakeCalled)
        {
            AwakeCalled = true;
            Lifecycle.Guard(this, Awake);
            if (IsDestroyed || !GameObject.ActiveInHierarchy)
                return;
        }
        if (Enabled)
            InvokeEnable();
    }

    internal void Deactivate()
    {
        if (EnableInvoked)
            InvokeDisable();
        StopAllCoroutines();
    }

    private void InvokeEnable()
    {
        if (EnableInvoked)
            return;
        EnableInvoked = true;
        BehaviourRunner.NoteEnabled(this);
        Lifecycle.Guard(this, OnEnable);
    }

    private void InvokeDisable()
    {
        if (!EnableInvoked)
            return;
        EnableInvoked = false;
        Lifecycle.Guard(this, OnDisable);
    }

    internal void RunStart()
    {
        StartCalled = true;
        Lifecycle.Guard(this, Start);
    }

    internal void RunUpdate() => Lifecycle.Guard(this, update ??= Update);

    internal void RunLateUpdate() => Lifecycle.Guard(this, lateUpdate ??= LateUpdate);

    internal override void Detach()
    {
        if (GameObject.ActiveInHierarchy)
            Deactivate();
        else
            StopAllCoroutines();
        var wasAwake = AwakeCalled;
        base.Detach();
        if (wasAwake)
            Lifecycle.Guard(this, OnDestroy);
    }
}
