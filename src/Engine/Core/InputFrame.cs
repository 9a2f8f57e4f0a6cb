using System.Numerics;

namespace Engine.Core;

/// <summary>
/// What the input devices did during one frame. Pointer positions are screen pixels
/// with the origin at the top-left corner and y growing downwards.
/// </summary>
public sealed class InputFrame
{
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    public float WheelDelta { get; set; }

    public HashSet<Key> KeysPressed { get; } = [];

    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>The characters typed this frame, in order, as the keyboard layout gives them.</summary>
    public string TypedText { get; set; } = string.Empty;

    /// <summary>The full paths of the files dropped onto the window this frame.</summary>
    public List<string> DroppedFiles { get; } = [];
}
