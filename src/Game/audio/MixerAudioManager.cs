using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Tweening;

namespace Quorel.Audio;

/// <summary>
/// Sets the mixer's three exposed volumes from volumes of 0 to 1: clamped to 0.0001..1 and converted to decibels,
/// so 0 (or less) is -80 dB and 1 (or more) is 0 dB.
/// </summary>
public sealed class MixerAudioManager : SingletonMonoBehaviour<MixerAudioManager>
{
    public AudioMixer masterMixer = AudioMixer.Default;

    public string masterMixerGroupName = "Master";

    public string musicMixerGroupName = "Music";

    public string soundFXMixerGroupName = "SoundFX";

    private readonly Dictionary<string, Tween> fades = new(StringComparer.Ordinal);

    public void ChangeMasterVolume(float value) => SetVolume(masterMixerGroupName, value);

    public void ChangeMusicVolume(float value) => SetVolume(musicMixerGroupName, value);

    public void ChangeSFXVolume(float value) => SetVolume(soundFXMixerGroupName, value);

    public void FadeMasterVolume(float value, float duration, Action? callback) => Fade(masterMixerGroupName, value, duration, callback);

    public void FadeMusicVolume(float value, float duration, Action? callback) => Fade(musicMixerGroupName, value, duration, callback);

    /// <summary>The music volume as 0 to 1; the raw decibels are logged.</summary>
    public float GetMusicVolumn() => ReadVolume(musicMixerGroupName);

    /// <summary>The effects volume as 0 to 1; the raw decibels are logged.</summary>
    public float GetSoundFXVolumn() => ReadVolume(soundFXMixerGroupName);

    /// <summary>Decibels (-80..0) back to 0..1, linear in decibels.</summary>
    public float Remap(float value) => (value + 80f) / 80f;

    /// <summary>A direct change is the newest instruction for its group: a fade still running there ends first.</summary>
    private void SetVolume(string parameter, float value)
    {
        StopFade(parameter);
        masterMixer.SetFloat(parameter, AudioMixer.VolumeToDecibels(value));
    }

    private void Fade(string parameter, float value, float duration, Action? callback)
    {
        // The newest fade of a parameter is the one that counts: an older, longer one must not land on it afterwards.
        StopFade(parameter);
        var fade = Tweens.To(() => Decibels(parameter), decibels => masterMixer.SetFloat(parameter, decibels), AudioMixer.VolumeToDecibels(value), duration)
            .SetEase(Ease.Linear)
            .SetTarget(this);
        fade.OnKill(() =>
        {
            if (fades.GetValueOrDefault(parameter) == fade)
                fades.Remove(parameter);
        });
        if (callback is not null)
            fade.OnComplete(callback);
        fades[parameter] = fade;
    }

    private void StopFade(string parameter)
    {
        if (fades.Remove(parameter, out var running))
            running.Kill();
    }

    private float ReadVolume(string parameter)
    {
        var decibels = Decibels(parameter);
        Log.Info(decibels.ToString(CultureInfo.InvariantCulture));
        return Remap(decibels);
    }

    private float Decibels(string parameter)
    {
        masterMixer.GetFloat(parameter, out var decibels);
        return decibels;
    }
}
