using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Quorel;

/// <summary>A label that shows a currency's displayed balance or the current level, refreshed on every data update.</summary>
public sealed class TextData : MonoBehaviour
{
    public TextDataType textType;

    /// <summary>The text element; when not set, the one on this object is taken when the label is enabled.</summary>
    public Text? txtOut;

    protected override void OnEnable()
    {
        txtOut ??= GetComponent<Text>();
        Refresh();
        this.RegisterListener(EventID.UpdateData, UpdateDataEventRegisterListener);
    }

    protected override void OnDisable() => this.RemoveListener(EventID.UpdateData, UpdateDataEventRegisterListener);

    /// <summary>Shows the display copies of the balances, abbreviated, or the stored level.</summary>
    public void Refresh()
    {
        if (txtOut is null || GameData.Instance is not { } data)
            return;
        txtOut.Value = textType switch
        {
            TextDataType.Coin => AbbrevationUtility.AbbreviateNumber(data.CoinFake),
            TextDataType.Diamond => AbbrevationUtility.AbbreviateNumber(data.DiamondFake),
            _ => string.Format(CultureInfo.InvariantCulture, "Level: {0}", data.CurrentLevel),
        };
    }

    private void UpdateDataEventRegisterListener(object? sender, object[]? param) => Refresh();
}
