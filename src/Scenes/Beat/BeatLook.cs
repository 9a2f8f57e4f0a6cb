using Assets.UI;
using Assets.UI.Beat.Art;
using Engine.Graphics;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// The colours of the beat screen's controls in each theme: candy faces on a cream palette for the normal theme,
/// bruised purples and blood red on a dark palette for horror. Taken once, when the scene is built.
/// </summary>
public sealed record BeatLook(Color Home, Color Replay, Color Settings, Color Help, Color Sound, Color Headphone, Color Remove,
    Color Panel, Color PanelInner, Color Tile, Color Ring, Color Caption)
{
    public static readonly BeatLook Normal = new(
        UiPalette.Accent, UiPalette.Primary, UiPalette.Accent, UiPalette.Success, UiPalette.Success, UiPalette.Accent, UiPalette.Danger,
        BeatColors.NormalPanel, BeatColors.NormalPanelInner, BeatColors.NormalTile, UiPalette.Title, UiPalette.Ink);

    public static readonly BeatLook Horror = new(
        Color.FromHex("#4A2F78"), Color.FromHex("#8C1C3C"), Color.FromHex("#4A2F78"), Color.FromHex("#2F6E58"), Color.FromHex("#2F6E58"),
        Color.FromHex("#9A6BFF"), Color.FromHex("#A3123A"), BeatColors.HorrorPanel, BeatColors.HorrorPanelInner, BeatColors.HorrorTile,
        BeatColors.HorrorRim, Color.FromHex("#E8DDFF"));

    /// <summary>The look of the theme the home menu chose.</summary>
    public static BeatLook Current => JinglooBeatGameManager.IsNormalTheme ? Normal : Horror;
}
