using Engine.Core;
using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>The window's mouse as the pointer (left button) and its keyboard.</summary>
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
        foreach (var (key, device) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(device))
                frame.KeysPressed.Add(key);
            if (Raylib.IsKeyDown(device))
                frame.KeysHeld.Add(key);
        }
        frame.TypedText = TypedText();
        return frame;
    }

    private static string TypedText()
    {
        var typed = new System.Text.StringBuilder();
        for (var codePoint = Raylib.GetCharPressed(); codePoint > 0; codePoint = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(codePoint));
        return typed.ToString();
    }
}
