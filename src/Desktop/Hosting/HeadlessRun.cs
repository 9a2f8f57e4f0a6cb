using Desktop.CommandLine;
using Engine.Core;
using Engine.Hosting;

namespace Desktop.Hosting;

/// <summary>The game without a window or audio device: fixed 1/60 s frames, as fast as the machine goes.</summary>
internal static class HeadlessRun
{
    public static int Run(CommandLineOptions options, IInputSource? replay, Action startGame)
    {
        var frames = options.Frames ?? throw new InvalidOperationException("A headless run needs a frame count.");
        var host = new HeadlessHost(options.Window.Width, options.Window.Height);
        if (replay is not null)
            EngineLoop.InputSource = replay;
        startGame();
        var done = 0;
        while (done < frames && !Application.QuitRequested)
        {
            host.Step();
            done++;
        }
        Log.Info($"Stopped after {done} frames");
        return ProgramRun.Success;
    }
}
