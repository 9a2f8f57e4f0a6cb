using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Storage;
using Engine.UI;
using Quorel;

namespace JinglooBeat;

/// <summary>
/// The stage's record button. A press arms the recorder: it starts on the next beat boundary, and a second press
/// stops it on the boundary after (or the last boundary within <see cref="maxSeconds"/>). The take is the mixer's
/// own finished stream through a tap, so it holds exactly what the stage played, and it is written to the music
/// folder as WAV and Opus. A write that fails keeps the take, and the next press of the button tries again. A take
/// that has ended is written before the program exits, however soon after its end the player quits.
/// </summary>
public sealed class SongRecorder : MonoBehaviour
{
    public const float DefaultMaxSeconds = 300f;

    /// <summary>How long quitting waits for the device to play a take to its end, and for a write under way.</summary>
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(30);

    public float maxSeconds = DefaultMaxSeconds;
    public Button? recordBtn;
    public Image? recordIconImg;
    public Sprite? recordSprite;
    public Sprite? stopSprite;
    public GameObject? indicatorObj;
    public Text? indicatorTxt;
    public Image? indicatorDot;

    /// <summary>Where the files go; the user's music folder when unset.</summary>
    public Func<string>? folder;

    /// <summary>Writes on a worker thread, the result coming back through the dispatcher; when false (or without one), at once.</summary>
    public bool writeInBackground = true;

    private MixerTap? tap;
    private Task<(IReadOnlyList<string>? Files, string? Error)>? writing;
    private bool stopRequested;
    private float blink;

    public SongRecorderState State { get; private set; }

    /// <summary>The last finished take, kept after a failed write until a retry succeeds.</summary>
    public SongTake? LastTake { get; private set; }

    /// <summary>A finished take whose files could not be written.</summary>
    public bool HasUnsavedTake { get; private set; }

    /// <summary>The files of the last take written.</summary>
    public IReadOnlyList<string> LastFiles { get; private set; } = [];

    private static JinglooBeatGameManager? Stage => JinglooBeatGameManager.Instance;

    public void RecordBtnClick()
    {
        switch (State)
        {
            case SongRecorderState.Idle when HasUnsavedTake && LastTake is { } take:
                Write(take);
                break;
            case SongRecorderState.Idle:
                Arm();
                break;
            case SongRecorderState.Armed:
                Detach();
                State = SongRecorderState.Idle;
                break;
            case SongRecorderState.Recording when Stage is { isRestartBeatFrameCountdown: true }:
                stopRequested = true;
                break;
            case SongRecorderState.Recording:
                // No clock, no boundary to wait for: the stage is empty, so the take ends now.
                EndAt(AudioEngine.FrameSample);
                break;
        }
        ShowState();
    }

    protected override void Start()
    {
        recordBtn?.OnClick.AddListener(RecordBtnClick);
        ShowState();
    }

    protected override void OnEnable()
    {
        this.RegisterListener(EventID.StartBeatFrame, OnStartBeatFrame);
        Application.Quitting += FinishBeforeExit;
    }

    protected override void OnDisable()
    {
        this.RemoveListener(EventID.StartBeatFrame, OnStartBeatFrame);
        Application.Quitting -= FinishBeforeExit;
        Detach();
    }

    protected override void Update()
    {
        switch (State)
        {
            case SongRecorderState.Recording when tap is { } recording && Stage is not { isRestartBeatFrameCountdown: true }
                && recording.CapturedFrames >= MaxFrames:
                EndAt(recording.StartFrame + MaxFrames);
                break;
            case SongRecorderState.Finishing when tap is { IsComplete: true }:
                WriteFinishedTake(writeInBackground);
                break;
        }
        if (State is SongRecorderState.Recording or SongRecorderState.Armed or SongRecorderState.Finishing)
            ShowState();
    }

    private long MaxFrames => AudioEngine.GameSample(Math.Max(0f, maxSeconds));

    private void Arm()
    {
        tap = new MixerTap();
        AudioEngine.Mixer.AttachTap(tap);
        stopRequested = false;
        State = SongRecorderState.Armed;
    }

    private void OnStartBeatFrame(object? sender, object[]? param)
    {
        if (tap is null || Stage is not { } stage)
            return;
        var boundary = stage.CurrentBoundarySample;
        if (State == SongRecorderState.Armed)
        {
            tap.CaptureFrom(boundary);
            State = SongRecorderState.Recording;
            ShowState();
            return;
        }
        var next = stage.NextBoundarySample - tap.StartFrame;
        if (State == SongRecorderState.Recording && (stopRequested || next > MaxFrames))
            EndAt(boundary);
    }

    private void EndAt(long frame)
    {
        tap?.EndAt(frame);
        State = SongRecorderState.Finishing;
    }

    private void Detach()
    {
        if (tap is not null)
            AudioEngine.Mixer.DetachTap(tap);
        tap = null;
    }

    private void WriteFinishedTake(bool inBackground)
    {
        var done = tap!;
        Detach();
        Write(new SongTake(done.ToArray(), done.StartFrame, JinglooBeatGameManager.IsNormalTheme ? "normal" : "horror", Clock.Now), inBackground);
    }

    private void Write(SongTake take, bool inBackground = true)
    {
        LastTake = take;
        State = SongRecorderState.Writing;
        ShowState();
        var target = folder?.Invoke() ?? UserFolder.Music.Resolve();
        if (!inBackground || !writeInBackground || Dispatcher.Current is not { } dispatcher)
        {
            Finish(take, target, WriteFiles(take, target));
            return;
        }
        var task = Task.Run(() => WriteFiles(take, target));
        writing = task;
        task.ContinueWith(done => dispatcher.BeginInvoke(() => Finished(task, take, target)), TaskScheduler.Default);
    }

    /// <summary>A background write's result, taken once: by the dispatcher, or by the quit that waited for it.</summary>
    private void Finished(Task<(IReadOnlyList<string>? Files, string? Error)> task, SongTake take, string target)
    {
        if (writing != task)
            return;
        writing = null;
        Finish(take, target, task.Result);
    }

    /// <summary>
    /// The program is exiting: a take still being recorded ends on the last boundary it passed, a take that has ended
    /// is played to its end and written now, and a write under way is waited for, each within <see cref="QuitWait"/>.
    /// </summary>
    private void FinishBeforeExit()
    {
        if (State == SongRecorderState.Recording && tap is { } recording && Stage is { } stage && stage.CurrentBoundarySample > recording.StartFrame)
            EndAt(stage.CurrentBoundarySample);
        if (State == SongRecorderState.Finishing && tap is { } ending)
        {
            Log.Info("Writing the recording before exit");
            if (ending.WaitForEnd(QuitWait))
                WriteFinishedTake(inBackground: false);
            else
                Log.Warning("The recording could not be finished before exit: the sound stopped before its end");
        }
        else if (writing is { } task)
        {
            Log.Info("Waiting for the recording to be written before exit");
            if (task.Wait(QuitWait) && LastTake is { } take)
                Finished(task, take, folder?.Invoke() ?? UserFolder.Music.Resolve());
            else
                Log.Warning("The recording was still being written at exit: its files end with .part");
        }
    }

    private static (IReadOnlyList<string>? Files, string? Error) WriteFiles(SongTake take, string target)
    {
        try
        {
            return (SongFileWriter.Write(target, take.Theme, take.Date, take.Samples), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private void Finish(SongTake take, string target, (IReadOnlyList<string>? Files, string? Error) result)
    {
        if (!EngineObject.Exists(this))
            return;
        State = SongRecorderState.Idle;
        if (result.Files is { } files)
        {
            HasUnsavedTake = false;
            LastFiles = files;
            var seconds = take.FrameCount / (double)AudioSettings.SampleRate;
            Toast($"Song recorded ({seconds:F1} s): {Path.GetFileName(files[0])} and .opus in {target}");
            Log.Info($"Recording written to {string.Join(", ", files)}");
        }
        else
        {
            HasUnsavedTake = true;
            Toast($"The song could not be saved in {target}: {result.Error} Press record to try again.");
            Log.Warning($"Recording could not be written to {target}: {result.Error}");
        }
        ShowState();
    }

    private void Toast(string text) => this.PostEvent(EventID.ShowToast, [text]);

    private void ShowState()
    {
        var active = State is not SongRecorderState.Idle || HasUnsavedTake;
        indicatorObj?.SetActive(active);
        if (recordIconImg is not null)
            recordIconImg.Sprite = State is SongRecorderState.Recording or SongRecorderState.Armed ? stopSprite : recordSprite;
        if (indicatorTxt is not null)
            indicatorTxt.Value = IndicatorText();
        if (indicatorDot is null)
            return;
        blink = State == SongRecorderState.Recording ? (blink + Time.UnscaledDeltaTime) % 1f : 0f;
        indicatorDot.Color = indicatorDot.Color.WithAlpha(blink < 0.6f ? 1f : 0.25f);
    }

    private string IndicatorText() => State switch
    {
        // On an empty stage there is no beat to wait for: the first character placed starts it, and the take with it.
        SongRecorderState.Armed => Stage is { isRestartBeatFrameCountdown: true } ? "REC on next beat" : "REC with first singer",
        SongRecorderState.Recording => $"REC {Elapsed()}" + (stopRequested ? " stopping" : ""),
        SongRecorderState.Finishing => $"REC {Elapsed()} stopping",
        SongRecorderState.Writing => "Saving...",
        _ => HasUnsavedTake ? "Not saved: press REC" : "",
    };

    /// <summary>Time on the game's output clock since the first boundary, whatever the device has pulled so far.</summary>
    private string Elapsed()
    {
        var start = tap?.StartFrame ?? long.MaxValue;
        var frames = start == long.MaxValue ? 0 : Math.Max(0, AudioEngine.FrameSample - start);
        var seconds = (int)(Math.Min(frames, MaxFrames) / AudioSettings.SampleRate);
        return $"{seconds / 60}:{seconds % 60:00}";
    }
}
