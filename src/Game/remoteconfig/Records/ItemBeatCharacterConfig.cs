namespace Quorel.FirebaseService;

/// <summary>Unlock rules of the normal theme's characters.</summary>
public sealed class ItemBeatCharacterConfig
{
    public ItemBeatCharacter[] listItemBeatCharacter = [];
}
