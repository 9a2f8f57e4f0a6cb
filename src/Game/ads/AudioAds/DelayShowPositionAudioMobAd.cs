using Engine.Core;

namespace Quorel;

/// <summary>Shows the audio-ad badge a moment after its screen starts.</summary>
public sealed class DelayShowPositionAudioMobAd : MonoBehaviour
{
    public GameObject? posAudio;
    public float timeDelay;

    protected override void Start() => Invoke(nameof(ShowPosition), timeDelay);

    private void ShowPosition() => posAudio?.SetActive(true);
}
