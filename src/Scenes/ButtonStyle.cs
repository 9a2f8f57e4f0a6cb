namespace Scenes;

/// <summary>The looks a button can take: its face colour and label colour come from the palette.</summary>
public enum ButtonStyle
{
    Primary,
    Accent,
    Success,
    Danger,
    Neutral,
}
