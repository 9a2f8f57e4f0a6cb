using Engine.Core;

namespace Quorel;

/// <summary>The third audio-ad service's manager; this program carries no audio ads, so it has no behaviour.</summary>
public sealed class PlayOnMgr : MonoBehaviour
{
}
