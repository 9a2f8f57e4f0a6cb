using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using JinglooBeat;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Hosting;

/// <summary>
/// Renders a saved song offline through the game's own mixer: each singer the song lets be heard (the soloed one
/// alone, else every one not muted) restarts its loop on every boundary's exact sample, as on the stage, and a mixer
/// tap keeps exactly the requested periods from the first boundary on, round(N × period × rate) samples. Horror loops
/// pick a variant at random at each boundary, as the stage does, and change on the boundary's own sample.
/// </summary>
public static class SongRender
{
    /// <summary>How far ahead of the stream the first boundary is set: past any frame the mixer has rendered.</summary>
    private const int LeadFrames = AudioSettings.SampleRate / 10;

    /// <param name="loops">The clip variants of a singer's loop by roster key, for the song's theme.</param>
    /// <param name="horrorVariant">
    /// The variant a horror singer (by its place among those heard) sings from boundary k; drawn at random when null.
    /// </param>
    public static float[] Render(SavedSong song, Func<int, IReadOnlyList<AudioClip>> loops, float period, int periods,
        Func<int, int, int>? horrorVariant = null)
    {
        EngineLoop.Reset();
        var host = new HeadlessHost();
        AudioEngine.Output = new NullAudioOutput();
        var heard = song.Slots.Any(s => s.Soloed) ? song.Slots.Where(s => s.Soloed) : song.Slots.Where(s => !s.Muted);
        var singers = heard.Select(s => (Clips: loops(s.Character), Source: new GameObject("Singer" + s.Slot).AddComponent<AudioSource>()))
            .Where(s => s.Clips.Count > 0).ToList();
        foreach (var (_, source) in singers)
            source.Loop = true;
        host.Step();
        var exact = JinglooBeatGameManager.ExactSeconds(period);
        var first = AudioEngine.FrameSample + LeadFrames;
        long Boundary(long k) => first + (long)Math.Round(k * exact * AudioSettings.SampleRate);
        var tap = new MixerTap();
        AudioEngine.Mixer.AttachTap(tap);
        tap.CaptureFrom(first);
        tap.EndAt(Boundary(periods));
        // Each boundary is scheduled a period ahead, when the clock reaches the one before, as the stage does.
        for (var k = 0; k < periods; k++)
        {
            for (var i = 0; i < singers.Count; i++)
            {
                var clips = singers[i].Clips;
                var variant = song.Theme == GameModeName.beat_normal ? Math.Min(song.LoopVariant, clips.Count - 1)
                    : horrorVariant?.Invoke(i, k) ?? Rng.Range(0, clips.Count);
                singers[i].Source.PlayScheduled(clips[variant], Boundary(k));
            }
            while (AudioEngine.FrameSample < Boundary(k))
                host.Step();
        }
        while (!tap.IsComplete)
            host.Step();
        AudioEngine.Mixer.DetachTap(tap);
        return tap.ToArray();
    }
}
