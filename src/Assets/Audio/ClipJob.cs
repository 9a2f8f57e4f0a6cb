using Assets.Audio.Synth;

namespace Assets.Audio;

/// <summary>One clip to render: which identifier and variant it is, what kind, and the recipe that renders it from its seed.</summary>
public sealed record ClipJob(string Identifier, int Variant, ClipKind Kind, Func<int, SignalBuffer> Render)
{
    public string Name => AudioNames.VariantName(Identifier, Variant);

    /// <summary>The clip's own seed: a stable hash of the library seed and its name, the same in every process.</summary>
    public int SeedFrom(int librarySeed)
    {
        unchecked
        {
            var hash = 2166136261u ^ (uint)librarySeed;
            foreach (var c in Name)
                hash = (hash ^ c) * 16777619u;
            return (int)hash;
        }
    }
}
