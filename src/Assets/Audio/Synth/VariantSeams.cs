namespace Assets.Audio.Synth;

/// <summary>
/// Makes the variants of one loop set meet each other as smoothly as each meets itself. A slot may follow any variant
/// with any other on the boundary's sample, with no fade; so every variant leaves and enters through the first
/// variant's own seam: over its last and first <see cref="Frames"/> it crossfades, at equal power, into and out of that
/// reference. Any end then runs into any start as the reference's end runs into its own start: without a step.
/// </summary>
public static class VariantSeams
{
    /// <summary>2 ms: far too short to hear as the reference's sound, long enough to carry a drone across the seam.</summary>
    public const int Frames = 96;

    public static void Join(IReadOnlyList<SignalBuffer> variants)
    {
        if (variants.Count < 2)
            return;
        var reference = variants[0];
        foreach (var variant in variants.Skip(1))
        {
            if (variant.Frames != reference.Frames || variant.Channels != reference.Channels)
                throw new ArgumentException("The variants of a set share their length and channels.", nameof(variants));
            var channels = variant.Channels;
            var last = variant.Frames - 1;
            for (var i = 0; i < Frames; i++)
            {
                var angle = Math.PI / 2 * i / Frames;
                var own = (float)Math.Sin(angle);
                var shared = (float)Math.Cos(angle);
                for (var c = 0; c < channels; c++)
                {
                    var start = i * channels + c;
                    var end = (last - i) * channels + c;
                    variant.Samples[start] = variant.Samples[start] * own + reference.Samples[start] * shared;
                    variant.Samples[end] = variant.Samples[end] * own + reference.Samples[end] * shared;
                }
            }
        }
    }
}
