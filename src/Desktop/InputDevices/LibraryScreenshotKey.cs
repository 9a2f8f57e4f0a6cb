using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>
/// Keeps the window library's own F12 screenshot (a <c>screenshot000.png</c> in the working folder) from firing: it
/// takes one whenever its F12 goes from up to down as it ends a frame, so its F12 is held down. The game's F12 comes
/// from the key queue, which this leaves alone.
/// </summary>
internal static class LibraryScreenshotKey
{
    private const uint KeyDownEvent = 2;

    /// <summary>Called before each end of a frame.</summary>
    public static unsafe void Hold()
    {
        if (Raylib.IsKeyDown(KeyboardKey.F12))
            return;
        var hold = new AutomationEvent { Type = KeyDownEvent };
        hold.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(hold);
    }
}
