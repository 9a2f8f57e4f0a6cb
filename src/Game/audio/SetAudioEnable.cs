using Engine.Core;

namespace Quorel.Audio;

/// <summary>Plays a sound through an object's voice each time the object is enabled: once, or as its looping clip.</summary>
public sealed class SetAudioEnable : MonoBehaviour
{
    public AudioObjectController? audioControl;

    public eSoundName soundName;

    public bool loop;

    public float spatialBlendStart = 1f;

    protected override void OnEnable()
    {
        if (audioControl is not { IsAlive: true } control)
            return;
        control.SpatialBlend = spatialBlendStart;
        control.Loop = loop;
        if (loop)
            control.ShotAudioClip(soundName, -1, 1f);
        else
            control.ShotAudioClipNoAdd(soundName, -1);
    }
}
