namespace Quorel.UIManager;

/// <summary>A screen registered on demand, keyed by its name's enumeration text.</summary>
public sealed class UISerializer
{
    public string key = string.Empty;

    public SettingUI settingUI = new();
}
