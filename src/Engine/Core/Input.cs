using System.Numerics;

namespace Engine.Core;

/// <summary>This frame's pointer (the mouse, or a touch), keys and dropped files.</summary>
public static class Input
{
    private static InputFrame current = new();

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public static Vector2 PointerPosition => current.PointerPosition;

    public static bool GetPointer() => current.PointerHeld;

    public static bool GetPointerDown() => current.PointerPressed;

    public static bool GetPointerUp() => current.PointerReleased;

    public static float WheelDelta => current.WheelDelta;

    public static bool GetKeyDown(Key key) => current.KeysPressed.Contains(key);

    public static bool GetKey(Key key) => current.KeysHeld.Contains(key);

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => current.TypedText;

    /// <summary>The full paths of the files dropped onto the window this frame.</summary>
    public static IReadOnlyList<string> DroppedFiles => current.DroppedFiles;

    public static InputFrame Current => current;

    internal static void BeginFrame(IInputSource? source) => current = source?.Poll() ?? new InputFrame();

    internal static void Reset() => current = new InputFrame();
}
