using Assets.UI;
using Assets.UI.Beat.Art;
using Engine.Graphics;

namespace Scenes.Screens;

/// <summary>The colours of a popup's card: its face, its header band and the text on the face.</summary>
public sealed record PopupStyle(Color Face, Color Header, Color Ink)
{
    public static readonly PopupStyle Normal = new(UiPalette.PanelFace, UiPalette.PanelHeader, UiPalette.Ink);

    /// <summary>The horror stage's: a bruised purple card with a blood-red header and pale text.</summary>
    public static readonly PopupStyle Horror = new(BeatColors.HorrorPanel, Color.FromHex("#8C1C3C"), Color.FromHex("#E8DDFF"));
}
