using Engine.Core;

namespace Quorel;

/// <summary>A surface for in-game ads; this program shows none there, so it hides itself.</summary>
public sealed class AdvertyAdsItem : MonoBehaviour
{
    protected override void Start() => GameObject.SetActive(false);
}
