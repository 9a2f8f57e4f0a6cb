namespace Engine.Audio;

/// <summary>
/// The engine's mixer asset: the Master group, with Music and SoundFX feeding into it. Each group's volume is an
/// exposed parameter named after the group, in decibels from -80 (silent) to 0.
/// </summary>
public sealed class AudioMixer
{
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 0f;

    internal const int GroupCount = 3;

    private readonly AudioMixerGroup[] groups;

    private AudioMixer()
    {
        Master = new AudioMixerGroup(this, "Master", 0, null);
        Music = new AudioMixerGroup(this, "Music", 1, Master);
        SoundFX = new AudioMixerGroup(this, "SoundFX", 2, Master);
        groups = [Master, Music, SoundFX];
    }

    /// <summary>The one mixer of the game.</summary>
    public static AudioMixer Default { get; } = new();

    public string Name => "Mixer";

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup SoundFX { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Sets an exposed parameter, clamped to -80..0 dB; false (and nothing changes) for an unknown name.</summary>
    public bool SetFloat(string name, float value)
    {
        var group = Find(name);
        if (group is null || float.IsNaN(value))
            return false;
        group.Decibels = Math.Clamp(value, MinDecibels, MaxDecibels);
        // A parent's change reaches every group under it.
        foreach (var g in groups)
            AudioEngine.Send(MixCommand.SetGroupGain(g.Index, g.ChainGain));
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        var group = Find(name);
        value = group?.Decibels ?? 0f;
        return group is not null;
    }

    /// <summary>Groups whose name contains the text (case-insensitive), in mixer order; every group for an empty text.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        groups.Where(g => g.Name.Contains(subPath, StringComparison.OrdinalIgnoreCase)).ToArray();

    /// <summary>A volume of 0..1 in decibels: 20·log10, with the volume clamped to 0.0001..1, so 0 gives -80 dB and 1 gives 0 dB.</summary>
    public static float VolumeToDecibels(float volume) => 20f * MathF.Log10(Math.Clamp(volume, 0.0001f, 1f));

    /// <summary>Linear gain of a level in decibels; -80 dB and below is silence.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= MinDecibels ? 0f : MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);

    private AudioMixerGroup? Find(string name) => Array.Find(groups, g => g.Name == name);

    internal void Reset()
    {
        foreach (var g in groups)
            g.Decibels = 0f;
    }
}
