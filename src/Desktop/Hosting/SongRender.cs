using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using JinglooBeat;
using static Quorel.Analytics.AnalyticID;

namespace Desktop.Hosting;

/// <summary>
/// Renders a saved song offline through the game's own mixer: each singer the song lets be heard (the soloed one
/// alone, else every one not muted) restarts its loop on every boundary's exact sample, as on the stage, and a mixer
/// tap keeps exactly the requested periods from the first boundary on. Horror loops pick a variant at random at each
/// boundary, as the stage does.
/// </summary>
public static class SongRender
{
    private const double Tolerance = 1e-5;

    /// <param name="loops">The clip variants of a singer's loop by roster key, for the song's theme.</param>
    public static float[] Render(SavedSong song, Func<int, IReadOnlyList<AudioClip>> loops, float period, int periods)
    {
        EngineLoop.Reset();
        var host = new HeadlessHost();
        AudioEngine.Output = new NullAudioOutput();
        var heard = song.Slots.Any(s => s.Soloed) ? song.Slots.Where(s => s.Soloed) : song.Slots.Where(s => !s.Muted);
        var singers = heard.Select(s => (Clips: loops(s.Character), Source: new GameObject("Singer" + s.Slot).AddComponent<AudioSource>())).ToList();
        foreach (var (_, source) in singers)
            source.Loop = true;
        host.Step();
        var tap = new MixerTap();
        AudioEngine.Mixer.AttachTap(tap);
        var first = Time.UnscaledTimeAsDouble;
        tap.CaptureFrom(AudioEngine.Output.FrameSample(first));
        tap.EndAt(AudioEngine.Output.FrameSample(first + (double)period * periods));
        for (var k = 0; k < periods; k++)
        {
            var boundary = first + (double)period * k;
            while (Time.UnscaledTimeAsDouble + Tolerance < boundary)
                host.Step();
            foreach (var (clips, source) in singers.Where(s => s.Clips.Count > 0))
            {
                var clip = clips[song.Theme == GameModeName.beat_normal ? Math.Min(song.LoopVariant, clips.Count - 1) : Rng.Range(0, clips.Count)];
                source.PlayScheduled(clip, AudioEngine.GameSample(boundary));
            }
            host.Step();
        }
        while (!tap.IsComplete)
            host.Step();
        AudioEngine.Mixer.DetachTap(tap);
        return tap.ToArray();
    }
}
