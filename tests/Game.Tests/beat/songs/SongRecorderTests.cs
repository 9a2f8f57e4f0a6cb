/*
 * Presses the record button on a stage mixed offline and compares the finished take with the
 * stream the mixer produced. The recorder goes from Idle to Armed, to Recording at a boundary,
 * through Writing and back to Idle, and the tests step the host until the state they need is
 * reached. Files are written during the step by default, so Idle then means the write is over,
 * whether it worked or not. One test writes in the background to check that quitting waits for the
 * files.
 */
using Engine.Audio;
using Engine.Core;
using JinglooBeat;
using Quorel;
using TestSupport;

namespace Game.Tests.Beat.Songs;

/// <summary>
/// The record button on an offline stage: the take is the mixer's finished stream between two boundaries, sample for
/// sample, through joins, mutes, solos and removals; it ends on a boundary when stopped or at the maximum; a write
/// that fails keeps the take for the next press.
/// </summary>
public sealed class SongRecorderTests : BeatTestBase
{
    /// <summary>
    /// Seconds between two boundaries. PeriodFrames is the same span in sample frames, and takes
    /// are whole multiples of it.
    /// </summary>
    private const float Period = 9.6f;
    private static readonly long PeriodFrames = AudioEngine.GameSample(Period);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "jingloo-song-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> toasts = [];
    private SongRecorder recorder = null!;

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private void BuildWithRecorder(float maxSeconds = SongRecorder.DefaultMaxSeconds, string? target = null, bool inBackground = false)
    {
        Build(beforeStart: () =>
        {
            recorder = Screen.GetComponent<SongRecorder>()!;
            recorder.maxSeconds = maxSeconds;
            recorder.writeInBackground = inBackground;
            var path = target ?? folder;
            // The recorder asks for its folder through a delegate, so a test can replace it and
            // send a later write elsewhere.
            recorder.folder = () => path;
        });
        EventDispatcher.RegisterListener(EventID.ShowToast, (_, payload) => toasts.Add(payload![0]!.ToString()!));
    }

    private void StepSeconds(double seconds)
    {
        // Goes by the game's scaled clock, not by a count of frames, and may overshoot by up to
        // one frame.
        var end = Time.ScaledTimeAsDouble + seconds;
        while (Time.ScaledTimeAsDouble < end)
            Host.Step();
    }

    private void StepUntil(Func<bool> done)
    {
        // The limit of 7200 steps turns a state that never comes into a failed test instead of an
        // endless loop.
        for (var i = 0; i < 60 * 120 && !done(); i++)
            Host.Step();
        Assert.True(done(), "never happened");
    }

    /// <summary>The take against the whole offline mix: the same frames, bit for bit.</summary>
    private void AssertTakeIsTheMix(SongTake take)
    {
        // Lets the mix run a little past the end of the take, so that there is something to
        // compare its last frames with.
        StepSeconds(0.1);
        Assert.True(take.StartFrame + take.FrameCount <= Recording.FrameCount, "the mix has not reached the take's end");
        for (var i = 0; i < take.Samples.Length; i++)
        {
            // Samples are interleaved in two channels, so frame StartFrame begins at index
            // StartFrame * 2. The comparison is exact on purpose: any resampling, gain or
            // one-sample shift in the take fails it.
            if (take.Samples[i] != Recording.Samples[(int)(take.StartFrame * 2 + i)])
                Assert.Fail($"sample {i} of the take differs from the mix");
        }
    }

    /// <summary>On a device stub as well: irregular blocks, and a frame sample that slews by a sample every frame.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_take_of_joins_mutes_solos_and_removals_is_the_mix_from_boundary_to_boundary(bool device)
    {
        if (device)
            AudioEngine.Output = new SlewingDeviceOutput(Recording, seed: 9);
        BuildWithRecorder();
        Place(0, 0);
        // The boundary already passed when the button is pressed; the take must start one period
        // after it.
        var first = Stage.CurrentBoundarySample;
        recorder.RecordBtnClick();
        Assert.Equal(SongRecorderState.Armed, recorder.State);
        StepSeconds(2.0);
        Place(1, 1);
        StepUntil(() => recorder.State == SongRecorderState.Recording);
        StepSeconds(1.3);
        Slots[0].SoundBtnOnClick();
        StepSeconds(2.1);
        Slots[1].HeadphoneBtnClick();
        Place(2, 2);
        // Past the next boundary, where the third character joins.
        StepSeconds(7.0);
        Slots[1].HeadphoneBtnClick();
        Slots[0].XBtnClick();
        StepSeconds(1.0);
        // About 11.4 seconds into the take (1.3 + 2.1 + 7.0 + 1.0), so the second boundary at 9.6
        // is behind and the take runs on to 19.2, two periods.
        recorder.RecordBtnClick();
        StepUntil(() => recorder.State == SongRecorderState.Idle);

        var take = recorder.LastTake!;
        // It starts on the first boundary after the press and ends on the one after the second press.
        Assert.Equal(first + PeriodFrames, take.StartFrame);
        Assert.Equal(2 * PeriodFrames, take.FrameCount);
        AssertTakeIsTheMix(take);
        // A silent take would match a silent mix, so this makes sure that something was heard.
        Assert.Contains(take.Samples, s => s != 0f);
        Assert.Equal(2, recorder.LastFiles.Count);
        Assert.Contains(toasts, t => t.Contains(folder, StringComparison.Ordinal));
    }

    /// <summary>
    /// Whole periods of 9.6 seconds are counted: 15 holds one, 20 holds two (19.2). A maximum of 1
    /// is shorter than a period and still gives one, the least a take can be.
    /// </summary>
    [Theory]
    [InlineData(15f, 1)]
    [InlineData(20f, 2)]
    [InlineData(1f, 1)]
    public void A_take_left_running_ends_on_the_last_boundary_within_the_maximum(float maxSeconds, int periods)
    {
        BuildWithRecorder(maxSeconds);
        Place(0, 0);
        recorder.RecordBtnClick();
        StepUntil(() => recorder.State == SongRecorderState.Idle);
        Assert.Equal(periods * PeriodFrames, recorder.LastTake!.FrameCount);
        AssertTakeIsTheMix(recorder.LastTake);
    }

    [Fact]
    public void Written_files_hold_the_take_as_float_wav_and_as_ogg_opus()
    {
        BuildWithRecorder(maxSeconds: 10f);
        // A fixed clock makes the time in the file names predictable.
        Clock.NowProvider = () => new DateTime(2026, 12, 25, 10, 30, 0);
        Place(0, 0);
        recorder.RecordBtnClick();
        StepUntil(() => recorder.State == SongRecorderState.Idle);
        var wav = Path.Combine(folder, "JinglooBeat-normal-2026-12-25_10-30-00.wav");
        Assert.Equal([wav, Path.ChangeExtension(wav, ".opus")], recorder.LastFiles);
        var bytes = File.ReadAllBytes(wav);
        var data = DataOffset(bytes);
        // Every sample is a four-byte float. The copy below counts in bytes, hence the length
        // times 4.
        var samples = new float[(bytes.Length - data) / 4];
        Buffer.BlockCopy(bytes, data, samples, 0, samples.Length * 4);
        Assert.Equal(recorder.LastTake!.Samples, samples);
        Assert.Equal("OggS"u8.ToArray(), File.ReadAllBytes(recorder.LastFiles[1])[..4]);
    }

    /// <summary>
    /// The program exits on the frame after the take ends, while its files are written in the background: the exit
    /// waits for them, so both are whole, under their own names, and the write is reported.
    /// </summary>
    [Fact]
    public void A_take_is_written_whole_when_the_program_quits_right_after_it_ends()
    {
        using var log = new LogCapture();
        BuildWithRecorder(maxSeconds: 10f, inBackground: true);
        new GameObject("Dispatcher").AddComponent<Dispatcher>();
        Host.Step();
        Place(0, 0);
        recorder.RecordBtnClick();
        StepUntil(() => recorder.State == SongRecorderState.Writing);
        // No frame is stepped after this, so the asserts below hold only if the quit call itself
        // waited and brought the recorder back to Idle.
        Application.NotifyQuitting();

        Assert.Equal(SongRecorderState.Idle, recorder.State);
        Assert.Contains("Waiting for the recording to be written before exit", log.Texts);
        Assert.Contains(log.Texts, l => l.StartsWith("Recording written to ", StringComparison.Ordinal));
        // A leftover partial file would mean that a write was cut off before it got its final
        // name.
        Assert.Empty(Directory.GetFiles(folder, "*" + SongFileWriter.PartialExtension));
        var written = File.ReadAllBytes(recorder.LastFiles[0]);
        // Frames times two channels times four bytes, plus whatever comes before the samples.
        Assert.Equal(PeriodFrames * 2 * 4 + DataOffset(written), written.Length);
        var opus = File.ReadAllBytes(recorder.LastFiles[1]);
        Assert.True(LastOggPageEndsTheStream(opus), "the Opus file has no end-of-stream page");
    }

    [Fact]
    public void A_take_still_recording_when_the_program_quits_ends_on_the_last_boundary_it_passed()
    {
        BuildWithRecorder();
        Place(0, 0);
        recorder.RecordBtnClick();
        StepUntil(() => recorder.State == SongRecorderState.Recording);
        // The quit comes 14.4 seconds into the take. The half period after the 9.6 boundary is
        // dropped, leaving one period.
        StepSeconds(1.5 * Period);
        Application.NotifyQuitting();

        Assert.Equal(SongRecorderState.Idle, recorder.State);
        Assert.Equal(PeriodFrames, recorder.LastTake!.FrameCount);
        AssertTakeIsTheMix(recorder.LastTake);
        Assert.All(recorder.LastFiles, file => Assert.True(File.Exists(file)));
    }

    [Fact]
    public void A_failed_write_says_so_keeps_the_take_and_the_next_press_retries()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "not-a-folder");
        // A plain file sits where the recorder wants a folder, so the write must fail.
        File.WriteAllText(blocked, "a file where the folder should be");
        var target = blocked;
        BuildWithRecorder(maxSeconds: 10f, target: blocked);
        // This delegate reads the local variable at each call, unlike the one set during the
        // build, so changing target below redirects the retry.
        recorder.folder = () => target;
        Place(0, 0);
        recorder.RecordBtnClick();
        StepUntil(() => recorder.State == SongRecorderState.Idle);
        Assert.True(recorder.HasUnsavedTake);
        Assert.Contains(toasts, t => t.StartsWith("The song could not be saved", StringComparison.Ordinal));
        var take = recorder.LastTake!;

        target = Path.Combine(folder, "music");
        // With an unsaved take the press writes that take again instead of arming a new one. The
        // write happens inside the call, so the results can be checked at once.
        recorder.RecordBtnClick();
        Assert.False(recorder.HasUnsavedTake);
        Assert.Same(take, recorder.LastTake);
        Assert.All(recorder.LastFiles, f => Assert.StartsWith(target, f, StringComparison.Ordinal));
        var written = File.ReadAllBytes(recorder.LastFiles[0]);
        Assert.Equal(take.Samples.Length * 4 + DataOffset(written), written.Length);
    }

    [Fact]
    public void Armed_on_an_empty_stage_it_says_the_first_character_starts_it_and_that_character_does()
    {
        BuildWithRecorder();
        recorder.RecordBtnClick();
        // Two whole periods pass without a start: on an empty stage a boundary alone does not
        // begin the take.
        StepSeconds(Period * 2);

        Assert.Equal(SongRecorderState.Armed, recorder.State);
        Assert.Equal("REC with first singer", recorder.indicatorTxt!.Value);

        Place(0, 0);
        // One frame is enough, since the first character starts its own period and there is no
        // boundary to wait for.
        Host.Step();

        Assert.Equal(SongRecorderState.Recording, recorder.State);
        Assert.Equal("REC 0:00", recorder.indicatorTxt.Value);
    }

    [Fact]
    public void A_second_press_before_the_boundary_cancels_and_the_mixer_keeps_nothing()
    {
        BuildWithRecorder();
        Place(0, 0);
        recorder.RecordBtnClick();
        StepSeconds(1.0);
        recorder.RecordBtnClick();
        Assert.Equal(SongRecorderState.Idle, recorder.State);
        // Steps past the boundary where the cancelled take would have begun.
        StepSeconds(Period);
        Assert.Null(recorder.LastTake);
    }

    /// <summary>Where a WAV file's samples start: after the header of its data chunk, found by walking the chunks.</summary>
    /// <summary>The last Ogg page of the file carries the end-of-stream flag.</summary>
    private static bool LastOggPageEndsTheStream(byte[] ogg)
    {
        // Walks the pages and remembers where the last one starts. With no page found it stays -1
        // and the answer is false.
        var last = -1;
        for (var at = 0; at + 27 <= ogg.Length;)
        {
            if (ogg[at] != 'O' || ogg[at + 1] != 'g' || ogg[at + 2] != 'g' || ogg[at + 3] != 'S')
                return false;
            // A page has a 27-byte header whose last byte counts the segments, then one length
            // byte per segment, then the body. Two segments of 255 and 10 bytes make a page of 27
            // + 2 + 265 = 294 bytes.
            var segments = ogg[at + 26];
            var body = 0;
            for (var i = 0; i < segments; i++)
                body += ogg[at + 27 + i];
            last = at;
            at += 27 + segments + body;
        }
        // Byte 5 holds the page flags, and the bit of value 4 marks the end of the stream.
        return last >= 0 && (ogg[last + 5] & 4) != 0;
    }

    private static int DataOffset(byte[] wav)
    {
        // Chunks start at byte 12, after the RIFF header, each with a four-letter name and a
        // four-byte size. A format chunk of 16 bytes leads to 12 + 8 + 16 = 36, and data found
        // there has its samples at 44. Walking keeps the tests right if other chunks come first.
        for (var at = 12; at + 8 <= wav.Length; at += 8 + BitConverter.ToInt32(wav, at + 4))
        {
            if (wav[at] == 'd' && wav[at + 1] == 'a' && wav[at + 2] == 't' && wav[at + 3] == 'a')
                return at + 8;
        }
        throw new InvalidDataException("no data chunk");
    }
}
