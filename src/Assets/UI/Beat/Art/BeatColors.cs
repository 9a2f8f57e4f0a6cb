/*
 * Holds the palette that the stage art reads, so backgrounds and pedestals of a theme agree on
 * their colours. Each value is parsed from its hex text once, when the class is initialised, and
 * is opaque as written; painters lower the opacity at the point of use.
 */
using Engine.Graphics;

namespace Assets.UI.Beat.Art;

/// <summary>The two stage themes' colours: a sunset concert for the normal theme, a moonlit graveyard for horror.</summary>
public static class BeatColors
{
    /// <summary>
    /// The sky blends through three stops from the canvas top down to the horizon, with the middle
    /// stop at 55 percent of the way.
    /// </summary>
    public static readonly Color NormalSkyTop = Color.FromHex("#4B34D8");
    public static readonly Color NormalSkyMiddle = Color.FromHex("#B657E6");
    public static readonly Color NormalHorizon = Color.FromHex("#FF9DB5");
    public static readonly Color NormalFloorTop = Color.FromHex("#FFC46A");
    public static readonly Color NormalFloorBottom = Color.FromHex("#EE7F3B");
    public static readonly Color NormalPanel = Color.FromHex("#FFF4E4");
    public static readonly Color NormalPanelInner = Color.FromHex("#FFD9A8");
    public static readonly Color NormalTile = Color.FromHex("#FFFFFF");
    public static readonly Color NormalBeam = Color.FromHex("#FFF1C2");
    public static readonly Color NormalAccent = Color.FromHex("#FF5FA2");

    public static readonly Color HorrorSkyTop = Color.FromHex("#05030C");
    public static readonly Color HorrorSkyMiddle = Color.FromHex("#1B0B2D");
    public static readonly Color HorrorHorizon = Color.FromHex("#4A1030");
    public static readonly Color HorrorGroundTop = Color.FromHex("#1D0F2A");
    public static readonly Color HorrorGroundBottom = Color.FromHex("#0A0510");
    public static readonly Color HorrorPanel = Color.FromHex("#2A1840");
    public static readonly Color HorrorPanelInner = Color.FromHex("#160B24");
    public static readonly Color HorrorTile = Color.FromHex("#5A3C7E");
    public static readonly Color HorrorBeam = Color.FromHex("#B04CFF");
    /// <summary>
    /// Shared by the horizon glow, the ground line and the edge of the horror pedestal, so a change
    /// here shifts all three.
    /// </summary>
    public static readonly Color HorrorRim = Color.FromHex("#FF2D55");
    public static readonly Color HorrorMoon = Color.FromHex("#ECF2C8");
    public static readonly Color HorrorSilhouette = Color.FromHex("#07040C");

    /// <summary>
    /// Only the reference is readonly. Callers share this one array, so writing to an element would
    /// change it for all of them.
    /// </summary>
    public static readonly Color[] Confetti =
    [
        Color.FromHex("#FFE45C"), Color.FromHex("#3BC4F2"), Color.FromHex("#FF5FA2"), Color.FromHex("#46D06A"), Color.FromHex("#FF8A3D"),
        Color.FromHex("#B98CFF"),
    ];
}
