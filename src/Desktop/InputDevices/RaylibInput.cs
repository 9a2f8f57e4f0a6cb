/*
 * Builds a fresh InputFrame at each poll from the window library's mouse, key and text state.
 * Presses come from PressedKeys, so its Drain must run earlier in the same frame, or they would be
 * the previous frame's.
 */
using Engine.Core;
using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>The window's mouse as the pointer (left button) and its keyboard; Enter held with Alt is the window's (full screen), not the game's.</summary>
public sealed class RaylibInput : IInputSource
{
    public InputFrame Poll()
    {
        var frame = new InputFrame
        {
            PointerPosition = Raylib.GetMousePosition(),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            WheelDelta = Raylib.GetMouseWheelMove(),
        };
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, device) in KeyMap.Pairs)
        {
            // Skips both Enter pairs, since WindowFrame toggles full screen on either with Alt.
            if (alt && key == Key.Enter)
                continue;
            if (PressedKeys.Contains(device))
                frame.KeysPressed.Add(key);
            // Read separately from the press: a key tapped and already released is pressed but not
            // held.
            if (Raylib.IsKeyDown(device))
                frame.KeysHeld.Add(key);
        }
        frame.TypedText = TypedText();
        return frame;
    }

    private static string TypedText()
    {
        var typed = new System.Text.StringBuilder();
        // Empties the character queue, which returns 0 at its end; a code point above U+FFFF
        // appends two chars.
        for (var codePoint = Raylib.GetCharPressed(); codePoint > 0; codePoint = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(codePoint));
        return typed.ToString();
    }
}
