using Engine.Core;

namespace Quorel;

public sealed partial class AddItemEffectManager
{
    /// <summary>Floats <paramref name="value"/> up beside the type's counter, red when spent, green when earned; nothing for a type without a label.</summary>
    public void ShowSpendItemUI(ItemResourceType type, string value, bool isSpend)
    {
        var label = listPosShowItemSpendEffect.FirstOrDefault(p => p.itemResourceType == type)?.rectrans;
        if (label is null || !EngineObject.Exists(label))
            return;
        label.Show(SpriteOf(InfoOf(type)), value, isSpend);
        Play(isSpend ? Audio.eSoundName.SpendCoin : Audio.eSoundName.EarnCoin);
    }

    /// <summary>Payload: item type (the type or its number), text, and an optional spend flag (true when absent).</summary>
    private void ShowSpendItemUIEventRegisterListener(object? sender, object[]? param)
    {
        if (param is not { Length: >= 2 })
            return;
        ItemResourceType type;
        if (param[0] is ItemResourceType given)
            type = given;
        else if (param[0] is int number)
            type = (ItemResourceType)number;
        else
            return;
        var isSpend = param.Length < 3 || param[2] is not bool flag || flag;
        ShowSpendItemUI(type, param[1]?.ToString() ?? string.Empty, isSpend);
    }
}
