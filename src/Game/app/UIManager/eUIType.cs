namespace Quorel.UIManager;

/// <summary>The screen layers, from back to front.</summary>
public enum eUIType
{
    Menu = 0,
    Popup = 1,
    AlwaysOnTop = 2,
}
