using Engine.Core;

namespace Quorel;

/// <summary>One placement of the second audio-ad service; this program carries no audio ads, so it has no behaviour.</summary>
public sealed class OdeeoAudioAdAUnit : MonoBehaviour
{
}
