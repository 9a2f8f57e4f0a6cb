using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Raylib_cs;

namespace Desktop.InputDevices;

/// <summary>
/// Every left-button press and release the window system reports, in order and where the pointer was. The window
/// library only keeps the button's state at each frame, so a click that starts and ends within one frame would be
/// lost: this listens to its windowing layer (GLFW, linked inside the library, whose symbols are read from the
/// library's file) before the library's own handler, which still runs after.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Exported = "InitWindow";
    private const int LeftButton = 0;
    private const int Press = 1;

    private static readonly Queue<(bool Down, Vector2 Position)> events = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> libraryHandler;
    private static nint listenedWindow;

    /// <summary>Starts listening to the open window; false when the windowing layer cannot be reached here.</summary>
    public static bool Listen()
    {
        var window = (nint)Raylib.GetWindowHandle();
        if (window == listenedWindow)
            return true;
        events.Clear();
        if (!OperatingSystem.IsLinux() || LibraryFile() is not { } path)
            return false;
        try
        {
            var symbols = ElfSymbols.Find(path, [SetCallback, Exported]);
            if (!symbols.TryGetValue(SetCallback, out var setAt) || !symbols.TryGetValue(Exported, out var exportedAt)
                || !NativeLibrary.TryGetExport(NativeLibrary.Load(path), Exported, out var exported))
                return false;
            var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(exported - (nint)exportedAt + (nint)setAt);
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> handler = &OnButton;
            libraryHandler = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)set(window, (nint)handler);
            listenedWindow = window;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or BadImageFormatException)
        {
            Log.Warning("Mouse buttons are read once a frame: " + e.Message);
        }
        return listenedWindow == window;
    }

    /// <summary>The oldest press or release not yet taken, if any.</summary>
    public static bool TryTake(out (bool Down, Vector2 Position) buttonEvent) => events.TryDequeue(out buttonEvent);

    public static bool TryPeek(out (bool Down, Vector2 Position) buttonEvent) => events.TryPeek(out buttonEvent);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (libraryHandler is not null)
            libraryHandler(window, button, action, mods);
        if (button == LeftButton)
            events.Enqueue((action == Press, Raylib.GetMousePosition()));
    }

    /// <summary>The window library's file as this process loaded it.</summary>
    private static string? LibraryFile()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && Path.GetFileName(line.AsSpan(at)).StartsWith("libraylib", StringComparison.Ordinal))
                return line[at..];
        }
        return null;
    }
}
