using Engine.Core;
using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>The window library's keys for each engine key; the keypad's Enter counts as Enter.</summary>
internal static class KeyMap
{
    public static IReadOnlyList<(Key Key, KeyboardKey Device)> Pairs { get; } = Build();

    private static List<(Key, KeyboardKey)> Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Enter, KeyboardKey.KpEnter),
            (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
        };
        for (var i = 0; i < 26; i++)
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            pairs.Add((Key.D0 + i, KeyboardKey.Zero + i));
        // F12 is the window's screenshot key, held down in the library's state (see LibraryScreenshotKey).
        for (var i = 0; i < 11; i++)
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return pairs;
    }
}
