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
/// folder as WAV and Opus. A write that fails keeps the take, and the next press of the button tries again.
/// </summary>
public sealed class SongRecorder : MonoBehaviour
{
    public const float DefaultMaxSeconds = 300f;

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
                EndAt(AudioEngine.Output.FrameSample(Time.UnscaledTimeAsDouble));
                break;
        }
        ShowState();
    }

    /// <summary>The output sample a game sample falls on this frame, the same way the mixer places a scheduled start.</summary>
    public static long OutputSampleOf(long gameSample)
    {
        var now = Time.UnscaledTimeAsDouble;
        return AudioEngine.Output.FrameSample(now) - AudioEngine.GameSample(now) + gameSample;
    }

    protected override void Start()
    {
        recordBtn?.OnClick.AddListener(RecordBtnClick);
        ShowState();
    }

    protected override void OnEnable() => this.RegisterListener(EventID.StartBeatFrame, OnStartBeatFrame);

    protected override void OnDisable()
    {
        this.RemoveListener(EventID.StartBeatFrame, OnStartBeatFrame);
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
            case SongRecorderState.Finishing when tap is { IsComplete: true } done:
                Detach();
                Write(new SongTake(done.ToArray(), done.StartFrame, JinglooBeatGameManager.IsNormalTheme ? "normal" : "horror", Clock.Now));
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
        var boundary = OutputSampleOf(stage.CurrentBoundarySample);
        if (State == SongRecorderState.Armed)
        {
            tap.CaptureFrom(boundary);
            State = SongRecorderState.Recording;
            ShowState();
            return;
        }
        var next = boundary - tap.StartFrame + AudioEngine.GameSample(stage.CurrentBeatPeriod);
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

    private void Write(SongTake take)
    {
        LastTake = take;
        State = SongRecorderState.Writing;
        ShowState();
        var target = folder?.Invoke() ?? MusicFolder.Resolve(DataFolder.Path);
        if (!writeInBackground || Dispatcher.Current is not { } dispatcher)
        {
            Finish(take, target, WriteFiles(take, target));
            return;
        }
        Task.Run(() =>
        {
            var result = WriteFiles(take, target);
            dispatcher.BeginInvoke(() => Finish(take, target, result));
        });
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
        var frames = start == long.MaxValue ? 0 : Math.Max(0, AudioEngine.Output.FrameSample(Time.UnscaledTimeAsDouble) - start);
        var seconds = (int)(Math.Min(frames, MaxFrames) / AudioSettings.SampleRate);
        return $"{seconds / 60}:{seconds % 60:00}";
    }
}
