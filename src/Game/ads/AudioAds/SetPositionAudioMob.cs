using Engine.Core;

namespace Quorel;

/// <summary>Marks where the audio-ad badge sits; the badge is placed by the layout, so it has no behaviour.</summary>
public sealed class SetPositionAudioMob : MonoBehaviour
{
}
