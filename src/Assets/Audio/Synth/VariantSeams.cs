namespace Assets.Audio.Synth;

/// <summary>
/// Makes the variants of one loop set meet each other as smoothly as each meets itself. A slot may follow any variant
/// with any other on the boundary's sample, with no fade; so every variant is bent to leave on the first variant's last
/// sample and enter on its first: the difference from that reference at each end is added back over the variant's
/// last and first <see cref="Frames"/>, fading to nothing along a raised cosine. Any end then runs into any start as
/// the reference's end runs into its own start, without a step, while each variant keeps its own sound at its seam
/// (a crossfade into the reference would take the reference's level there, and dip where the reference is quiet).
/// </summary>
public static class VariantSeams
{
    /// <summary>2 ms: a bend far too slow to click and too short to hear as a change of the variant's sound.</summary>
    public const int Frames = 96;

    public static void Join(IReadOnlyList<SignalBuffer> variants)
    {
        if (variants.Count < 2)
            return;
        var first = variants[0];
        if (variants.Any(v => v.Frames != first.Frames || v.Channels != first.Channels))
            throw new ArgumentException("The variants of a set share their length and channels.", nameof(variants));
        var channels = first.Channels;
        var last = (first.Frames - 1) * channels;
        for (var c = 0; c < channels; c++)
        {
            var loudest = variants.MaxBy(v => Math.Abs(v.Samples[c]) + Math.Abs(v.Samples[last + c]))!;
            var start = loudest.Samples[c];
            var end = loudest.Samples[last + c];
            foreach (var variant in variants)
            {
                var enter = start - variant.Samples[c];
                var leave = end - variant.Samples[last + c];
                for (var i = 0; i < Frames; i++)
                {
                    var weight = (float)(0.5 * (1 + Math.Cos(Math.PI * i / Frames)));
                    variant.Samples[i * channels + c] += enter * weight;
                    variant.Samples[last - i * channels + c] += leave * weight;
                }
            }
        }
    }

}
