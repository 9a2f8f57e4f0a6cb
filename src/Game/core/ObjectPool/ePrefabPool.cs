namespace Quorel.ObjectPool;

/// <summary>Pool identifiers. Pooled objects also keep the name, which survives renumbering.</summary>
public enum ePrefabPool
{
    None = 0,
    ItemRewardUIShow = 1,
    ItemShowUIPrefab = 2,
    ItemShowSpritePrefab = 3,
    ToastDisplayItem = 4,
    ToastDisplayItem2 = 5,
}
