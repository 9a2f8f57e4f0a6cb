using Engine.Core;

namespace Quorel;

/// <summary>
/// Hands actions from any thread to the frame loop. Actions queued before a frame run in that frame's update,
/// in the order they were queued, outside the lock.
/// </summary>
public sealed class Dispatcher : MonoBehaviour
{
    private readonly Queue<Action> m_wait = new();
    private volatile bool m_run;
    private int m_lock;

    public static Dispatcher? Current { get; private set; }

    /// <summary>Queues an action for the next frame. Callable from any thread.</summary>
    public void BeginInvoke(Action action)
    {
        var spinner = new SpinWait();
        while (Interlocked.Exchange(ref m_lock, 1) != 0)
            spinner.SpinOnce();
        m_wait.Enqueue(action);
        m_run = true;
        Interlocked.Exchange(ref m_lock, 0);
    }

    protected override void Awake()
    {
        if (Current is not null && Current != this)
            Destroy(Current);
        Current = this;
    }

    protected override void Update()
    {
        if (!m_run)
            return;
        // A frame that finds the queue busy tries again on the next one rather than wait for a background thread.
        if (Interlocked.Exchange(ref m_lock, 1) != 0)
            return;
        var moved = new Queue<Action>(m_wait);
        m_wait.Clear();
        m_run = false;
        Interlocked.Exchange(ref m_lock, 0);
        while (moved.Count > 0)
            Run(moved.Dequeue());
    }

    /// <summary>One failing action is logged and does not cost the actions queued after it.</summary>
    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
