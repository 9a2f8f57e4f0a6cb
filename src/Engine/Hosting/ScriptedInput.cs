/*
 * Queues input as actions that run only when Poll builds the next frame, in the order they were
 * queued. One Poll drains the whole queue, so everything queued between two polls lands in the
 * same frame. Pointer position, button and held keys persist across frames, while presses,
 * releases, text and files go into that one frame.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Input that tests and replays queue frame by frame: pointer moves, presses, releases, keys and dropped files.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputFrame>> nextFrame = new();
    private Vector2 pointer;
    private bool held;
    private readonly HashSet<Key> keysHeld = [];

    public void MovePointer(Vector2 position) => nextFrame.Enqueue(f => pointer = position);

    public void PressPointer(Vector2 position) => nextFrame.Enqueue(f =>
    {
        pointer = position;
        held = true;
        f.PointerPressed = true;
    });

    public void ReleasePointer(Vector2 position) => nextFrame.Enqueue(f =>
    {
        pointer = position;
        held = false;
        f.PointerReleased = true;
    });

    public void PressKey(Key key) => nextFrame.Enqueue(f =>
    {
        keysHeld.Add(key);
        f.KeysPressed.Add(key);
    });

    /// <summary>Characters typed in the next frame.</summary>
    public void Type(string text) => nextFrame.Enqueue(f => f.TypedText += text);

    /// <summary>Files dropped onto the window in the next frame.</summary>
    public void DropFiles(params string[] paths) => nextFrame.Enqueue(f => f.DroppedFiles.AddRange(paths));

    /// <summary>
    /// A key pressed and released before the same Poll appears in KeysPressed but not in KeysHeld.
    /// </summary>
    public void ReleaseKey(Key key) => nextFrame.Enqueue(f => keysHeld.Remove(key));

    public InputFrame Poll()
    {
        var frame = new InputFrame();
        while (nextFrame.TryDequeue(out var apply))
            apply(frame);
        frame.PointerPosition = pointer;
        // Press then release within one frame sets both flags but leaves this false; release then
        // press leaves it true.
        frame.PointerHeld = held || frame.PointerPressed && !frame.PointerReleased;
        foreach (var key in keysHeld)
            frame.KeysHeld.Add(key);
        return frame;
    }
}
