using Engine.Core;
using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>
/// The window's mouse as the pointer (left button), its keyboard and the files dropped onto it; Enter held with Alt is
/// the window's (full screen), not the game's. Each press and release counts, however short the click or slow the
/// frame: a frame takes the oldest one not yet taken, with a release at the same spot joining its press, and the rest
/// wait for the next frames.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly bool buttonEvents = MouseButtonEvents.Listen();
    private bool held;

    public InputFrame Poll()
    {
        var frame = new InputFrame { WheelDelta = Raylib.GetMouseWheelMove() };
        if (buttonEvents)
            TakeButtonEvent(frame);
        else
        {
            frame.PointerPosition = Raylib.GetMousePosition();
            frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
            frame.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            frame.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        }
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, device) in KeyMap.Pairs)
        {
            if (alt && key == Key.Enter)
                continue;
            if (PressedKeys.Contains(device))
                frame.KeysPressed.Add(key);
            if (Raylib.IsKeyDown(device))
                frame.KeysHeld.Add(key);
        }
        frame.TypedText = TypedText();
        if (Raylib.IsFileDropped())
            frame.DroppedFiles.AddRange(Raylib.GetDroppedFiles());
        return frame;
    }

    private void TakeButtonEvent(InputFrame frame)
    {
        if (!MouseButtonEvents.TryTake(out var first))
        {
            frame.PointerPosition = Raylib.GetMousePosition();
            frame.PointerHeld = held;
            return;
        }
        frame.PointerPosition = first.Position;
        frame.PointerPressed = first.Down;
        frame.PointerReleased = !first.Down;
        if (first.Down && MouseButtonEvents.TryPeek(out var next) && !next.Down && next.Position == first.Position)
        {
            MouseButtonEvents.TryTake(out _);
            frame.PointerReleased = true;
        }
        held = !frame.PointerReleased;
        frame.PointerHeld = held;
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
