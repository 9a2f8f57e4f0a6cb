using Assets.Audio.Synth;
using Engine.Audio;

namespace Assets.Audio;

/// <summary>
/// The stages the menu track is as loud as: <see cref="Mastering.MenuStageSize"/> characters of the normal theme's
/// first variant each, spread over the roster (0, 5, 10, 15; 1, 6, 11, 16; …) so each stage mixes different roles,
/// summed at full volume, a mono loop on both channels. A stage's members are added in their roster order, so the
/// mix is the same to the bit whoever adds them.
/// </summary>
public sealed class MenuStageMixes
{
    private readonly float[][] mixes;

    /// <param name="characters">Characters of the roster.</param>
    /// <param name="frames">Frames of the longest loop to come.</param>
    public MenuStageMixes(int characters, int frames)
    {
        Count = characters / Mastering.MenuStageSize;
        mixes = new float[Count][];
        for (var s = 0; s < Count; s++)
            mixes[s] = new float[frames * 2];
    }

    /// <summary>How many stages there are.</summary>
    public int Count { get; }

    /// <summary>The roster indices of a stage's characters, in the order they are added.</summary>
    public IEnumerable<int> Members(int stage) => Enumerable.Range(0, Mastering.MenuStageSize).Select(i => stage + i * Count);

    /// <summary>Adds the next member's loop to its stage; one thread at a time for each stage.</summary>
    public void Add(int stage, SignalBuffer buffer)
    {
        var mix = mixes[stage];
        for (var f = 0; f < buffer.Frames; f++)
        {
            var left = buffer.Channels == 2 ? buffer.Samples[f * 2] : buffer.Samples[f];
            var right = buffer.Channels == 2 ? buffer.Samples[f * 2 + 1] : left;
            mix[f * 2] += left;
            mix[f * 2 + 1] += right;
        }
    }

    /// <summary>The mean integrated loudness of the stages once their loops are given <paramref name="gain"/>; scales the mixes.</summary>
    public double Loudness(float gain)
    {
        var levels = new double[Count];
        Parallel.For(0, Count, stage =>
        {
            var mix = mixes[stage];
            if (gain != 1f)
            {
                for (var i = 0; i < mix.Length; i++)
                    mix[i] *= gain;
            }
            levels[stage] = LoudnessMeter.Integrated(mix, 2);
        });
        return levels.Average();
    }
}
