using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Looks, before the window library starts, for what it needs on an X11 desktop: a display it can connect to and an
/// OpenGL driver for it. The library ends the process on a segmentation fault when either is missing, so this says
/// what is missing and how to get it, in one line, instead.
/// </summary>
internal static unsafe class DisplayCheck
{
    private const string Remedy = "run with --headless, or under xvfb-run";
    private const string GlPackages = "install OpenGL (Debian and Ubuntu: sudo apt install libgl1 libgl1-mesa-dri)";

    // glXChooseVisual attributes: an RGBA, double-buffered visual.
    private const int GlxRgba = 4, GlxDoubleBuffer = 5, GlxNone = 0;

    /// <summary>Null when a window can be opened, else the problem and its fix.</summary>
    public static string? Problem()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // A Wayland session without X11 compatibility is left to the window library.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? $"There is no display to open the window on (DISPLAY is not set): {Remedy}"
                : null;
        }
        // The libraries stay loaded: the window library loads them next, and OpenGL hooks the closing of the display.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X11 client library libX11.so.6 is missing: install it (Debian and Ubuntu: sudo apt install libx11-6)";
        var openDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var connection = openDisplay(null);
        if (connection == 0)
            return $"The display {display} cannot be reached (is its X server running?): {Remedy}";
        try
        {
            var screen = ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen"))(connection);
            var free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFree");
            return GlProblem(connection, screen, free, display);
        }
        finally
        {
            closeDisplay(connection);
        }
    }

    private static string? GlProblem(nint connection, int screen, delegate* unmanaged<nint, int> free, string display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return $"The OpenGL library libGL.so.1 is missing: {GlPackages}";
        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
        var chooseVisual = (delegate* unmanaged<nint, int, int*, nint>)NativeLibrary.GetExport(gl, "glXChooseVisual");
        int errorBase, eventBase;
        if (queryExtension(connection, &errorBase, &eventBase) == 0)
            return $"The display {display} offers no OpenGL (GLX): {GlPackages}, or use a display that has it";
        var attributes = stackalloc int[] { GlxRgba, GlxDoubleBuffer, GlxNone };
        var visual = chooseVisual(connection, screen, attributes);
        if (visual == 0)
            return $"The display {display} has no OpenGL visual the game can draw on: {GlPackages}";
        free(visual);
        return null;
    }
}
