using System.Diagnostics;
using Assets.Audio;
using Assets.UI.Art;
using Desktop.Audio;
using Desktop.CommandLine;
using Desktop.Graphics;
using Desktop.InputDevices;
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Raylib_cs;
using Scenes.Content;
using Scenes.Startup;

namespace Desktop.Hosting;

/// <summary>The game in a window: poll, step the engine, draw, until the window closes or the frames are done.</summary>
internal static class WindowHost
{
    public const string Title = "Jingloo Beat";

    /// <summary>
    /// The most game time one frame moves on: after a stall (a frame that took a second, a debugger pause) game time
    /// goes on from where it was instead of jumping. The sound plays on through a stall on its own clock.
    /// </summary>
    private const float MaxFrameSeconds = 0.1f;

    /// <summary>The log line's start that names the window's renderer and whether it multisamples.</summary>
    public const string RendererLog = "Renderer: ";

    /// <param name="firstFrameDrawn">Called once the first frame (the loading screen) is on the screen.</param>
    public static int Run(CommandLineOptions options, IInputSource? replay, Action startGame, IAudioSink? audioOut, StopSignal stop, string dataFolder,
        Action? firstFrameDrawn)
    {
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // A size asked for on the command line wins over the one remembered from the last run.
        var frame = new WindowFrame(dataFolder);
        var remembered = options.Window is null ? frame.Remembered : null;
        var size = options.Window ?? (remembered is { } last ? new WindowSize(last.Width, last.Height) : WindowSize.Default);
        // Made on other cores while the window opens, so the loading screen can be drawn as soon as it is open.
        var icon = Task.Run(ModeArt.AppIcon);
        StartupWork.Begin();
        if (Open(size, options.Multisampling) is not { } multisampled)
        {
            Log.Error("The window could not be opened (is there a display?)");
            return ProgramRun.Failure;
        }
        try
        {
            // Escape is the game's back key, never a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            WindowIcon.Apply(icon.Result);
            if (remembered is not null)
                frame.Restore(remembered);
            var result = Loop(options, replay, startGame, audioOut, stop, frame, firstFrameDrawn, multisampled);
            frame.Save();
            return result;
        }
        finally
        {
            // The run's sound settings end with it: a later run in the same process (a test) starts from the defaults.
            AudioLibraryInstaller.InBackground = false;
            AudioLibraryInstaller.CacheFolder = null;
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Opens the window, multisampled as asked. Left to itself it opens without, asks what renders it, and opens again
    /// multisampled when that is a GPU: on a software renderer multisampling costs most of the frame.
    /// </summary>
    /// <returns>Whether the window multisamples; null when it could not be opened.</returns>
    private static bool? Open(WindowSize size, Multisampling multisampling)
    {
        // The loop runs on while minimised, so the game sees itself go to the background and pauses there.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (multisampling == Multisampling.On ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
            return null;
        var renderer = GraphicsRenderer.Name() ?? "unknown";
        var multisampled = multisampling == Multisampling.On || (multisampling == Multisampling.Auto && !GraphicsRenderer.IsSoftware(renderer));
        if (multisampling == Multisampling.Auto && multisampled)
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(size.Width, size.Height, Title);
            if (!Raylib.IsWindowReady())
                return null;
        }
        Log.Info($"{RendererLog}{renderer}, multisampling {(multisampled ? "on" : "off")}");
        return multisampled;
    }

    /// <summary>Earlier builds kept the clip cache in the data folder: it is rebuilt in the cache folder, so it goes.</summary>
    private static void RemoveCacheOfEarlierBuilds()
    {
        var old = Path.Combine(DataFolder.Path, ClipCache.FolderName);
        try
        {
            if (Directory.Exists(old))
                Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The old clip cache {old} could not be removed: {e.Message}");
        }
    }

    private static int Loop(CommandLineOptions options, IInputSource? replay, Action startGame, IAudioSink? audioOut, StopSignal stop,
        WindowFrame frame, Action? firstFrameDrawn, bool multisampled)
    {
        using var renderer = new RaylibRenderer(FontLocator.ForThisMachine(), smoothsEdges: multisampled);
        EngineLoop.Renderer = renderer;
        Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // The window shows the loading screen at once; the start-up scene, built next, takes it over on its first frame.
        LoadingScreenPreview.Show(() =>
        {
            Raylib.BeginDrawing();
            EngineLoop.DrawOnly();
            LibraryScreenshotKey.Hold();
            Raylib.EndDrawing();
        });
        firstFrameDrawn?.Invoke();
        var audio = RaylibAudioOutput.Open(audioOut);
        using var device = audio as IDisposable;
        AudioEngine.Output = audio;
        EngineLoop.InputSource = replay ?? new RaylibInput();
        Clipboard.Device = new RaylibClipboard();
        var clock = Stopwatch.StartNew();
        Time.SetRealtimeSource(() => clock.Elapsed.TotalSeconds);
        // The loading screen draws from the first frame while the sound is synthesised on other cores.
        AudioLibraryInstaller.InBackground = true;
        AudioLibraryInstaller.CacheFolder = Path.Combine(AppFolders.Cache, ClipCache.FolderName);
        RemoveCacheOfEarlierBuilds();
        startGame();
        var pointer = new PointerShape();
        var frameRate = int.MinValue;
        var frames = 0;
        bool focused = Raylib.IsWindowFocused();
        while (true)
        {
            var closing = Raylib.WindowShouldClose();
            // A closed window still gets one more frame when a screenshot of the last frame is wanted.
            if (closing && options.ScreenshotPath is null)
                break;
            if (Time.TargetFrameRate != frameRate)
            {
                frameRate = Time.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, frameRate));
            }
            PressedKeys.Drain();
            frame.Update();
            Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            if ((bool)Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                Application.NotifyFocusChanged(focused);
            }
            Application.NotifyPauseChanged(Raylib.IsWindowMinimized() || Raylib.IsWindowHidden());
            Raylib.BeginDrawing();
            // The clocks start at the first frame run, as if the loading screen drawn before it had not been.
            EngineLoop.Step(frames == 0 ? 0f : Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds));
            pointer.Update();
            var last = closing || frames + 1 == options.Frames || Application.QuitRequested || stop.Received;
            if (last && options.ScreenshotPath is not null)
                ScreenCapture.SavePng(options.ScreenshotPath);
            if (PressedKeys.Contains(KeyboardKey.F12))
                ScreenCapture.SaveToScreenshotsFolder();
            LibraryScreenshotKey.Hold();
            Raylib.EndDrawing();
            frames++;
            if (last)
                break;
        }
        Application.NotifyQuitting();
        ProgramRun.LogStop(frames, stop);
        return stop.ExitCode(ProgramRun.Success);
    }
}
