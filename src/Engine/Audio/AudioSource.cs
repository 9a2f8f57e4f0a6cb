using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A player on an object: one main clip (played from the start, looped, paused, stopped) plus one-shots over it.
/// Changes take effect on the output sample of the frame they were made in. Main thread only.
/// </summary>
public sealed class AudioSource : MonoBehaviour
{
    private MixerSource? mixerSource;
    private int epoch;
    private AudioClip? clip;
    private bool loop;
    private bool mute;
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;
    private AudioMixerGroup? outputGroup;

    private bool mainPlaying;
    private bool paused;
    private int generation;
    private int stopGeneration;
    private double startPosition;
    private int oneShotSerial;
    private int stoppedOneShotSerial;
    private float[]? capture;

    /// <summary>The main clip. Changing it stops the main clip (one-shots play on); null silences it.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
                return;
            clip = value;
            if (mainPlaying && Registered)
            {
                mainPlaying = false;
                startPosition = 0;
                Send(MixCommand.StopMain(mixerSource, ++generation));
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            SendIfRegistered(MixCommand.SetLoop(mixerSource, value));
        }
    }

    /// <summary>A muted source keeps playing silently, so it stays in step.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            SendIfRegistered(MixCommand.SetMute(mixerSource, value));
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Clamp(value, 0f, 1f);
            SendIfRegistered(MixCommand.SetVolume(mixerSource, volume));
        }
    }

    /// <summary>Playback speed, 0..3; 1 plays the clip as made. It also sets how fast one-shots play.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Clamp(value, 0f, 3f);
            SendIfRegistered(MixCommand.SetPitch(mixerSource, pitch));
        }
    }

    /// <summary>2D (0) to 3D (1) blend, 0..1. Kept for the game to read; the mix is 2D.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Clamp(value, 0f, 1f);
    }

    /// <summary>The mixer group it plays through; null plays straight to the listener.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get => outputGroup;
        set
        {
            outputGroup = value;
            SendIfRegistered(MixCommand.SetGroup(mixerSource, value?.Index ?? -1));
        }
    }

    /// <summary>The main clip or a one-shot is sounding (not paused, not at its end).</summary>
    public bool IsPlaying
    {
        get
        {
            if (paused || !Registered)
                return false;
            var status = mixerSource!.Status;
            var main = mainPlaying && status.FinishedGeneration != generation;
            var oneShotWaiting = oneShotSerial > Math.Max(status.OneShotSerial, stoppedOneShotSerial);
            var oneShotSounding = status.Generation >= stopGeneration && status.ActiveOneShots > 0;
            return main || oneShotWaiting || oneShotSounding;
        }
    }

    /// <summary>Position of the main clip in frames.</summary>
    public int TimeSamples => (int)Position;

    /// <summary>Position of the main clip in seconds.</summary>
    public float Time => (float)(Position / AudioSettings.SampleRate);

    private bool Registered => mixerSource is not null && epoch == AudioEngine.Epoch;

    private double Position
    {
        get
        {
            if (!mainPlaying || !Registered)
                return 0;
            var status = mixerSource!.Status;
            if (status.Generation != generation)
                return startPosition;
            return status.FinishedGeneration == generation ? 0 : status.Position;
        }
    }

    /// <summary>Plays the clip from its first sample, replacing what the main clip played.</summary>
    public void Play() => Start(0, null);

    /// <summary>
    /// Makes <paramref name="next"/> the main clip and plays it from its first sample on output sample
    /// <paramref name="startSample"/> (on the clock of <see cref="AudioEngine.FrameSample"/>). Until then the clip playing
    /// now carries on, and it stops on that same sample, so starts scheduled ahead splice sample-exactly whatever the
    /// frame timing. A start scheduled earlier for that sample or later is replaced; one already passed when the mixer
    /// gets it starts at once, in phase with its sample.
    /// </summary>
    public void PlayScheduled(AudioClip next, long startSample)
    {
        ArgumentNullException.ThrowIfNull(next);
        if (!CanPlay())
            return;
        clip = next;
        var elapsed = Math.Max(0, AudioEngine.FrameSample - startSample) * (double)pitch;
        Start(loop && next.FrameCount > 0 ? elapsed % next.FrameCount : elapsed, startSample);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        paused = true;
        Send(MixCommand.Pause(mixerSource));
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        Send(MixCommand.UnPause(mixerSource));
    }

    /// <summary>Stops the main clip and every one-shot; the next play starts from the beginning.</summary>
    public void Stop()
    {
        if (!Registered)
            return;
        mainPlaying = false;
        paused = false;
        startPosition = 0;
        stopGeneration = ++generation;
        stoppedOneShotSerial = oneShotSerial;
        Send(MixCommand.Stop(mixerSource, generation));
    }

    /// <summary>Plays a clip once over whatever the source plays, without replacing its clip; one-shots overlap.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null)
        {
            Log.Error("PlayOneShot was called with a null AudioClip.");
            return;
        }
        if (!CanPlay())
            return;
        Register();
        Send(MixCommand.OneShot(mixerSource, shot, Clamp(volumeScale, 0f, float.MaxValue), ++oneShotSerial));
    }

    /// <summary>
    /// Fills <paramref name="samples"/> (64 to 8192 bins, a power of two) with the magnitude spectrum of what this source
    /// played most recently on <paramref name="channel"/> (0 left, 1 right), after its volume and groups. The first call
    /// starts the capture, so it and any call before the source plays read silence. On a device output the newest
    /// frames may be read while the device thread writes them, which a display does not notice.
    /// </summary>
    public void GetSpectrumData(float[] samples, int channel, FFTWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (!Spectrum.IsValidBinCount(samples.Length))
            throw new ArgumentException($"The spectrum needs a power of two from {Spectrum.MinBins} to {Spectrum.MaxBins} bins.", nameof(samples));
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)channel, 1u, nameof(channel));
        if (!Registered)
        {
            Array.Clear(samples);
            return;
        }
        var frames = samples.Length * 2;
        if (capture is null || capture.Length < frames * 2)
        {
            capture = new float[frames * 2];
            Send(MixCommand.Capture(mixerSource, capture));
            Array.Clear(samples);
            return;
        }
        Spectrum.Compute(capture, mixerSource!.Status.Captured, channel, window, samples);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        if (Registered)
            Send(MixCommand.RemoveSource(mixerSource));
        mixerSource = null;
    }

    /// <param name="position">Where the clip is expected to start, reported until the mixer has started it.</param>
    /// <param name="moment">Output sample a scheduled play starts on; null plays from the start now.</param>
    private void Start(double position, long? moment)
    {
        if (!CanPlay() || clip is null)
            return;
        Register();
        mainPlaying = true;
        paused = false;
        startPosition = position;
        ++generation;
        Send(moment is { } at ? MixCommand.PlayScheduled(mixerSource, clip, generation, at) : MixCommand.Play(mixerSource, clip, generation));
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
            return true;
        Log.Warning("Can not play a disabled audio source");
        return false;
    }

    /// <summary>Joins the mixer on first play, with the settings made so far.</summary>
    private void Register()
    {
        if (Registered)
            return;
        mixerSource = new MixerSource();
        epoch = AudioEngine.Epoch;
        capture = null;
        mainPlaying = paused = false;
        generation = stopGeneration = oneShotSerial = stoppedOneShotSerial = 0;
        Send(MixCommand.AddSource(mixerSource));
        Send(MixCommand.SetVolume(mixerSource, volume));
        Send(MixCommand.SetMute(mixerSource, mute));
        Send(MixCommand.SetLoop(mixerSource, loop));
        Send(MixCommand.SetPitch(mixerSource, pitch));
        Send(MixCommand.SetGroup(mixerSource, outputGroup?.Index ?? -1));
    }

    private void SendIfRegistered(in MixCommand command)
    {
        if (Registered)
            Send(command);
    }

    private static void Send(in MixCommand command) => AudioEngine.Send(command);

    private static float Clamp(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);
}
