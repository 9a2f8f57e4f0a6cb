using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Core;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The mix on the window library's audio stream: the device thread pulls blocks from the mixer through a callback.
/// Each frame's changes land a little ahead of what the device has pulled, on a sample that slews to keep game time
/// and stream time in step. That offset only places a frame's own changes: a scheduled start names its output
/// sample itself, so the slew never moves it.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// How far ahead of the rendered stream a frame's changes are placed: at least 1024 frames (about 21 ms), and twice
    /// the largest block the device has pulled, since the rendered position moves in steps of a block.
    /// </summary>
    private const long MinLead = 1024;

    /// <summary>How far the pulled stream may run ahead of real time before the device thread is held back.</summary>
    private const double MaxAheadSeconds = 0.25;

    /// <summary>The callback is a plain function, so it reaches the one open output through this.</summary>
    private static RaylibAudioOutput? current;

    private readonly AudioStream stream;
    private readonly IAudioSink? sink;
    private Mixer? mixer;
    private long offset;
    private bool synced;
    private int failed;
    private int largestBlock;
    private readonly Stopwatch playing = new();
    private long pulledFrames;

    private RaylibAudioOutput(AudioStream stream, IAudioSink? sink)
    {
        this.stream = stream;
        this.sink = sink;
    }

    /// <summary>
    /// Opens the default device. Without one, says so once and returns an output that renders frame by frame
    /// without sound (into <paramref name="sink"/> when given), so the game plays on silently.
    /// </summary>
    public static IAudioOutput Open(IAudioSink? sink)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened: the game plays on without sound");
            return sink is null ? new NullAudioOutput() : new OfflineAudioOutput(sink);
        }
        var stream = Raylib.LoadAudioStream(AudioSettings.SampleRate, 32, AudioSettings.OutputChannels);
        var output = new RaylibAudioOutput(stream, sink);
        current = output;
        return output;
    }

    public void Start(Mixer target)
    {
        mixer = target;
        synced = false;
        pulledFrames = 0;
        playing.Restart();
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public long FrameSample(double unscaledTime)
    {
        var rendered = mixer!.Position;
        var lead = Math.Max(MinLead, 2L * Volatile.Read(ref largestBlock));
        var game = AudioEngine.GameSample(unscaledTime);
        var ahead = offset + game - rendered;
        if (!synced || ahead < 0 || ahead > 8 * lead)
        {
            // First frame, or a long frame left the schedule behind the stream: start over from where the stream is.
            offset = rendered + lead - game;
            synced = true;
        }
        else if (ahead < lead / 4)
        {
            // Game time and the device clock drift apart slowly; a sample per frame follows them without a jump.
            offset++;
        }
        else if (ahead > 2 * lead)
        {
            offset--;
        }
        return offset + game;
    }

    /// <summary>Nothing to do at the end of a frame: the device thread pulls blocks on its own.</summary>
    public void EndFrame(long frameSample)
    {
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        current = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var block = new Span<float>(buffer, (int)frames * AudioSettings.OutputChannels);
        var output = current;
        if (output?.mixer is null)
        {
            block.Clear();
            return;
        }
        if (frames > output.largestBlock)
            Volatile.Write(ref output.largestBlock, (int)frames);
        try
        {
            output.mixer.Render(block);
            output.sink?.Write(block);
            output.HoldToRealTime(frames);
        }
        catch (Exception e)
        {
            // An exception must not cross into the device thread's native code: play silence, report the first.
            block.Clear();
            if (Interlocked.Exchange(ref output.failed, 1) == 0)
                Log.Exception(e);
        }
    }

    /// <summary>
    /// A device without a clock (such as a null sound device) takes blocks as fast as they are made, which would run the
    /// stream, and a recording of it, ever further ahead of the game. Such a device thread waits until real time
    /// catches up; a real device never gets this far ahead.
    /// </summary>
    private void HoldToRealTime(uint frames)
    {
        pulledFrames += frames;
        var ahead = pulledFrames / (double)AudioSettings.SampleRate - playing.Elapsed.TotalSeconds;
        if (ahead > MaxAheadSeconds)
            Thread.Sleep(TimeSpan.FromSeconds(ahead - MaxAheadSeconds / 2));
    }
}
