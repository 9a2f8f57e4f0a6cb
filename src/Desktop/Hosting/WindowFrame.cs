using System.Numerics;
using Desktop.InputDevices;
using Engine.Core;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The window's place on the desktop: opened where the last run left it (clamped to the screens present), full
/// screen toggled by F11 or Alt+Enter, and its placement written to the data folder when the program ends.
/// </summary>
internal sealed class WindowFrame(string dataFolder)
{
    public const string FullScreenOnLog = "Full screen on";
    public const string FullScreenOffLog = "Full screen off";

    private WindowPlacement windowed = new(0, 0, 0, 0, false);

    /// <summary>The remembered size to open at, or null to use the one asked for.</summary>
    public WindowPlacement? Remembered { get; } = WindowPlacement.Load(dataFolder);

    /// <summary>Once the window is open: back where it was, on a screen that is there.</summary>
    public void Restore(WindowPlacement placement)
    {
        var clamped = placement.ClampTo(Screens());
        Raylib.SetWindowSize(clamped.Width, clamped.Height);
        Raylib.SetWindowPosition(clamped.X, clamped.Y);
        windowed = clamped with { FullScreen = false };
        if (clamped.FullScreen)
            Toggle();
    }

    /// <summary>Each frame: the full-screen keys, and the windowed placement kept up to date.</summary>
    public void Update()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (PressedKeys.Contains(KeyboardKey.F11) || (alt && (PressedKeys.Contains(KeyboardKey.Enter) || PressedKeys.Contains(KeyboardKey.KpEnter))))
            Toggle();
        if (!IsFullScreen && !Raylib.IsWindowMinimized())
            Remember();
    }

    public void Save() => (windowed with { FullScreen = IsFullScreen }).Save(dataFolder);

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless over the whole screen, so the desktop's video mode never changes; toggled back, the window returns.</summary>
    private void Toggle()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info(IsFullScreen ? FullScreenOnLog : FullScreenOffLog);
    }

    private void Remember()
    {
        var position = Raylib.GetWindowPosition();
        windowed = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private static List<(int X, int Y, int Width, int Height)> Screens()
    {
        var screens = new List<(int, int, int, int)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            screens.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }
}
