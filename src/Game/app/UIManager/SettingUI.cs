namespace Quorel.UIManager;

/// <summary>Where a lazily registered screen's template is and which layer it goes in.</summary>
public sealed class SettingUI
{
    public eUIType UIType;

    public string resourcePath = string.Empty;
}
