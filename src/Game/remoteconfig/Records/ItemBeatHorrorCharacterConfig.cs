namespace Quorel.FirebaseService;

/// <summary>Unlock rules of the horror theme's characters.</summary>
public sealed class ItemBeatHorrorCharacterConfig
{
    public ItemBeatCharacter[] listItemBeatCharacter = [];
}
