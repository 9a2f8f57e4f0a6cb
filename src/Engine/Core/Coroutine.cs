/*
 * Runs an iterator, and the iterators it yields, as a stack whose top is the one being advanced.
 * CoroutineRunner calls Advance at the start and Step once per frame afterwards; Step checks the
 * wait, and Advance runs on until something other than an iterator is yielded. Finishing, throwing
 * or Stop clears the stack and takes the routine off its owner's Routines.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>A running routine of a component: a stack of iterators and the wait it is in.</summary>
public sealed class Coroutine : CustomYieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    private object? wait;
    private double resumeAt;
    private int lastStepFrame = -1;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(routine);
    }

    public MonoBehaviour Owner { get; }

    /// <summary>The name it was started under, or null when started from an iterator.</summary>
    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    public override bool KeepWaiting => IsRunning;

    internal void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        stack.Clear();
        wait = null;
        Owner.Routines.Remove(this);
    }

    /// <summary>Resumes the routine if its wait is over. Returns false once it has ended.</summary>
    internal bool Step()
    {
        if (!IsRunning)
            return false;
        // A routine started earlier in this frame has already advanced, so the frame number keeps
        // it from moving twice. True means it is still running, whether or not it moved.
        if (lastStepFrame == Time.FrameCount || !WaitIsOver())
            return true;
        lastStepFrame = Time.FrameCount;
        Advance();
        return IsRunning;
    }

    /// <summary>Runs until the next wait; used when starting.</summary>
    internal void Advance()
    {
        lastStepFrame = Time.FrameCount;
        while (IsRunning)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message} (in routine of {Owner.GetType().Name} on '{Owner.Name}')\n{e.StackTrace}");
                Stop();
                return;
            }
            // The iterator may have stopped its own routine, which empties the stack; the Pop
            // below would then throw.
            if (!IsRunning)
                return;
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    Stop();
                    return;
                }
                continue;
            }
            // A nested iterator starts in the same frame, and when it ends the loop goes straight
            // on with the one beneath it.
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            SetWait(top.Current);
            return;
        }
    }

    private void SetWait(object? instruction)
    {
        wait = instruction;
        // The due time is fixed at the yield: a 2-second wait yielded at scaled time 10 ends at
        // 12.
        resumeAt = instruction switch
        {
            WaitForSeconds s => Time.ScaledTimeAsDouble + s.Seconds,
            WaitForSecondsRealtime r => Time.RealtimeSinceStartupAsDouble + r.Seconds,
            _ => 0,
        };
    }

    private bool WaitIsOver()
    {
        // Absorbs rounding in the clock: with resumeAt at 12, a time of 11.999995 counts as over.
        const double epsilon = 1e-5;
        return wait switch
        {
            null => true,
            WaitForSeconds => Time.ScaledTimeAsDouble + epsilon >= resumeAt,
            WaitForSecondsRealtime => Time.RealtimeSinceStartupAsDouble + epsilon >= resumeAt,
            CustomYieldInstruction custom => !custom.KeepWaiting,
            _ => true,
        };
    }
}
