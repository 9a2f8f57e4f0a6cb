namespace Quorel.UIManager;

/// <summary>The states of the popup animator.</summary>
public enum PopupClip
{
    Idle,
    Open,
    Close,
}
