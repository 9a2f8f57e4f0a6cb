using Engine.Core;
using Engine.Hosting;

namespace Desktop.Replay;

/// <summary>
/// Input from a replay in place of the mouse and keyboard. A frame sees the events whose time is at or before
/// the unscaled time at its start. At most one press or release of the pointer, and one press of each key,
/// lands in a frame; the rest wait for the next, so a click is always seen as a press and then a release, and a
/// press or release is seen where it happened: the moves after it wait for the next frame too.
/// </summary>
public sealed class ReplayInput : IInputSource
{
    private const double Tolerance = 1e-4;
    private readonly Queue<ReplayEvent> pending;
    private readonly ScriptedInput script = new();
    private readonly List<Key> pressedLastFrame = [];

    public ReplayInput(IEnumerable<ReplayEvent> events) => pending = new Queue<ReplayEvent>(events.OrderBy(e => e.Time));

    public InputFrame Poll()
    {
        foreach (var key in pressedLastFrame)
            script.ReleaseKey(key);
        pressedLastFrame.Clear();
        var pointerChanged = false;
        var now = Time.UnscaledTime;
        while (pending.TryPeek(out var next) && next.Time <= now + Tolerance)
        {
            if (next.Type is ReplayEventType.Down or ReplayEventType.Up or ReplayEventType.Move && pointerChanged)
                break;
            if (next.Type == ReplayEventType.Key && pressedLastFrame.Contains(next.Key))
                break;
            pending.Dequeue();
            Apply(next, ref pointerChanged);
        }
        return script.Poll();
    }

    private void Apply(ReplayEvent e, ref bool pointerChanged)
    {
        switch (e.Type)
        {
            case ReplayEventType.Move:
                script.MovePointer(e.Position);
                break;
            case ReplayEventType.Down:
                script.PressPointer(e.Position);
                pointerChanged = true;
                break;
            case ReplayEventType.Up:
                script.ReleasePointer(e.Position);
                pointerChanged = true;
                break;
            case ReplayEventType.Key:
                script.PressKey(e.Key);
                pressedLastFrame.Add(e.Key);
                break;
        }
    }
}
