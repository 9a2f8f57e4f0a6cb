namespace Engine.Core;

/// <summary>A scene load or unload that runs over several frames. Routines can yield it.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    private Action<AsyncOperation>? completed;

    /// <summary>Loading progress. A load holds at 0.9 until activation is allowed, then reaches 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>When false, a load stops at 0.9 and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public int Priority { get; set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once when done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        completed?.Invoke(this);
        completed = null;
    }
}
