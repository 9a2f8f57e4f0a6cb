using Desktop.CommandLine;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Desktop.Hosting;

/// <summary>
/// The game without a window or audio device: fixed 1/60 s frames, as fast as the machine goes. The sound is still
/// mixed, offline, frame by frame: into the audio file when one is asked for.
/// </summary>
internal static class HeadlessRun
{
    /// <param name="firstFrameDrawn">Called once the first frame is made.</param>
    public static int Run(CommandLineOptions options, IInputSource? replay, Action startGame, IAudioSink? audioOut, StopSignal stop, Action? firstFrameDrawn)
    {
        var frames = options.Frames ?? throw new InvalidOperationException("A headless run needs a frame count.");
        var size = options.Window ?? WindowSize.Default;
        var host = new HeadlessHost(size.Width, size.Height);
        AudioEngine.Output = audioOut is null ? new NullAudioOutput() : new OfflineAudioOutput(audioOut);
        if (replay is not null)
            EngineLoop.InputSource = replay;
        startGame();
        var done = 0;
        while (done < frames && !Application.QuitRequested && !stop.Received)
        {
            host.Step();
            if (++done == 1)
                firstFrameDrawn?.Invoke();
        }
        Application.NotifyQuitting();
        ProgramRun.LogStop(done, stop);
        return stop.ExitCode(ProgramRun.Success);
    }
}
