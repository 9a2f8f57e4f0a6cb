namespace Engine.Animation;

/// <summary>Where a skin keeps an attachment: the slot and the attachment's name.</summary>
internal readonly record struct SkinKey(int SlotIndex, string Name);
