/*
 * Keeps the interface colours in one place as read-only fields, so screens and painted pictures
 * that name the same field change together when its value is edited here.
 */
using Engine.Graphics;

namespace Assets.UI;

/// <summary>The game's colours: a night-sky purple base with warm candy accents.</summary>
public static class UiPalette
{
    public static readonly Color SkyTop = Color.FromHex("#2B1464");
    public static readonly Color SkyBottom = Color.FromHex("#7B2FBE");
    public static readonly Color Ink = Color.FromHex("#2A1650");
    public static readonly Color PanelFace = Color.FromHex("#FFF8EC");
    public static readonly Color PanelHeader = Color.FromHex("#FF7A59");
    /// <summary>
    /// The alpha is part of the colour: at 0.55, ordinary blending leaves 45% of what lies behind
    /// visible.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#12062E").WithAlpha(0.55f);
    public static readonly Color Overlay = Color.FromHex("#0B0320").WithAlpha(0.6f);
    public static readonly Color Title = Color.FromHex("#FFE45C");
    public static readonly Color TitleOutline = Color.FromHex("#E0407A");
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromHex("#8B7BA8");

    public static readonly Color Primary = Color.FromHex("#FFB21E");
    public static readonly Color Accent = Color.FromHex("#3BC4F2");
    public static readonly Color Success = Color.FromHex("#46D06A");
    public static readonly Color Danger = Color.FromHex("#FF5470");
    public static readonly Color Neutral = Color.FromHex("#B7A9D6");

    /// <summary>
    /// Has the same value as Success but is a separate field, so editing Success leaves the
    /// "row-on" pill of UiSprites as it is; to keep the two alike, change both.
    /// </summary>
    public static readonly Color OnGreen = Color.FromHex("#46D06A");
    public static readonly Color OffGrey = Color.FromHex("#A89CC0");

    public static readonly Color BeatNormal = Color.FromHex("#FF8A3D");
    public static readonly Color BeatHorror = Color.FromHex("#4B2A7A");
    public static readonly Color GuessEmoji = Color.FromHex("#FFC93C");
    public static readonly Color GuessVoice = Color.FromHex("#2FB8A6");
}
