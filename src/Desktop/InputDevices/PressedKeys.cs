using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>
/// The keys pressed since the last frame, from the window library's queue: a key pressed and released between two
/// frames (a quick tap in a slow frame) still counts, where comparing key states would miss it.
/// </summary>
internal static class PressedKeys
{
    private static readonly HashSet<KeyboardKey> pressed = [];

    /// <summary>Called once a frame, after the window library has read its events and before anything asks.</summary>
    public static void Drain()
    {
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            pressed.Add((KeyboardKey)key);
    }

    public static bool Contains(KeyboardKey key) => pressed.Contains(key);
}
