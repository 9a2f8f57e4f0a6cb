namespace Engine.Audio;

/// <summary>A bus of the <see cref="AudioMixer"/> that sources play through; its volume is the exposed parameter of the same name.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, int index, AudioMixerGroup? parent)
    {
        AudioMixer = mixer;
        Name = name;
        Index = index;
        Parent = parent;
    }

    public AudioMixer AudioMixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds into; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    internal int Index { get; }

    /// <summary>Volume in decibels, -80 (silent) to 0.</summary>
    internal float Decibels { get; set; }

    /// <summary>Linear gain of this group and every group it feeds into.</summary>
    internal float ChainGain => AudioMixer.DecibelsToGain(Decibels) * (Parent?.ChainGain ?? 1f);

    public override string ToString() => Name;
}
