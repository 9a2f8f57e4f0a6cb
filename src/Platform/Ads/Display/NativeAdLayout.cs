/*
 * Draws one native ad as a tree of UI elements under a given parent. Build lays a clickable panel
 * over the whole parent, resolves the accent colour, and hands both to one of three builders
 * chosen by height. Each builder takes its icon block from Icon, then places the labels, the
 * call-to-action button and the badge at its own offsets. No state is kept and nothing follows a
 * later resize, so a new height needs a new Build.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Platform.Ads.Simulation;

namespace Platform.Ads.Display;

/// <summary>
/// The look of a native ad: an icon block with the advertiser's initial, the headline, the body, a
/// call-to-action button and the "Ad" badge. A row for banner heights, a card for an expanded banner,
/// a column for full-screen areas.
/// </summary>
internal static class NativeAdLayout
{
    /// <summary>
    /// Used for the icon block and the button when the creative's colour does not parse.
    /// </summary>
    private static readonly Color DefaultAccent = Color.FromHex("#3D7BFF");

    /// <summary>Areas at least this high get the card layout.</summary>
    public const float TallHeight = 300f;

    /// <summary>Areas at least this high get the column layout.</summary>
    public const float FullHeight = 700f;

    /// <summary>Fills <paramref name="parent"/>, <paramref name="height"/> units high; the call-to-action and the panel both report clicks.</summary>
    public static void Build(Transform parent, AdCreative creative, float height, Action onClick)
    {

        // Resolved once, so the icon block and the button share one colour.
        var accent = Accent(creative);
        var panel = AdUi.Panel(parent, "NativeAd", AdUi.Paper, height >= FullHeight ? 24f : 0f);
        AdUi.Stretch(panel.RectTransform);
        // The whole panel is a button; the call-to-action gets its own button with the same
        // handler.
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // The highest threshold is tested first: 800 gets the column, 400 the card, 299 the row.
        // Tested the other way round, 800 would already match TallHeight and become a card.
        if (height >= FullHeight)
            BuildColumn(panel.Transform, creative, accent, onClick);
        else if (height >= TallHeight)
            BuildCard(panel.Transform, creative, accent, height, onClick);
        else
            BuildRow(panel.Transform, creative, accent, height, onClick);
    }

    /// <summary>
    /// Only a FormatException leads to the default colour; any other exception reaches the caller.
    /// </summary>
    public static Color Accent(AdCreative creative)
    {
        try
        {
            return Color.FromHex(creative.color);
        }
        catch (FormatException)
        {
            return DefaultAccent;
        }
    }

    private static void BuildRow(Transform panel, AdCreative creative, Color accent, float height, Action onClick)
    {
        // The row is designed for a height of 100 and scaled from there: a height of 150 gives a
        // unit of 1.5, so the icon is 120 wide and the button 390 by 96.
        var unit = height / 100f;
        var icon = Icon(panel, creative, accent, (int)(44 * unit));
        AdUi.Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(24f * unit, 0f), new Vector2(80f, 80f) * unit);
        // The left margin of 24, the icon's 80 and a gap of 20.
        var textLeft = 124f * unit;
        var ctaWidth = 260f * unit;
        var headline = AdUi.Label(panel, "Headline", creative.headline, (int)(30 * unit), AdUi.Ink, TextAnchor.LowerLeft, bold: true);
        // The anchors span the panel's width, so the negative size is what the text gives up. At
        // unit 1 that is 124 + 260 + 48 = 432, leaving 568 of a 1000 wide panel and a gap of 24
        // before the button.
        AdUi.Place(headline.RectTransform, new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(textLeft, 0f), new Vector2(-textLeft - ctaWidth - 48f * unit, -8f * unit));
        // The row has no separate advertiser label, so the name leads the body text.
        var body = AdUi.Label(panel, "Body", creative.advertiser + " - " + creative.body, (int)(22 * unit), AdUi.Muted, TextAnchor.UpperLeft);
        // Hangs from the panel's middle line, on which the headline stands.
        AdUi.Place(body.RectTransform, new Vector2(0f, 0f), new Vector2(1f, 0.5f), new Vector2(0f, 1f), new Vector2(textLeft, 0f), new Vector2(-textLeft - ctaWidth - 48f * unit, -8f * unit));
        var cta = AdUi.Button(panel, "CallToAction", creative.callToAction, (int)(28 * unit), accent, AdUi.Paper, onClick);
        AdUi.Place(cta.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f * unit, 0f), new Vector2(ctaWidth, 64f * unit));
        // The floor of 0.5 keeps the badge from shrinking further on low banners: a height of 50
        // would give 0.3.
        AdUi.Badge(panel, new Vector2(0f, 1f), new Vector2(4f, -4f), MathF.Max(0.5f, 0.6f * unit));
    }

    private static void BuildCard(Transform panel, AdCreative creative, Color accent, float height, Action onClick)
    {
        // Only the icon grows with the height; fonts, button and vertical offsets are fixed. A
        // height of 400 gives an icon of 180 and text starting at 268.
        var iconSize = height * 0.45f;
        var icon = Icon(panel, creative, accent, (int)(iconSize * 0.5f));
        AdUi.Place(icon.RectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(48f, -48f), new Vector2(iconSize, iconSize));
        var textLeft = 48f + iconSize + 40f;
        var headline = AdUi.Label(panel, "Headline", creative.headline, 48, AdUi.Ink, TextAnchor.MiddleLeft, bold: true);
        // The three labels are stacked by offsets from the top: headline 48 to 112, advertiser 118
        // to 162, body 176 to 266. A taller label means moving those below it.
        AdUi.Place(headline.RectTransform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(textLeft, -48f), new Vector2(-textLeft - 48f, 64f));
        var advertiser = AdUi.Label(panel, "Advertiser", creative.advertiser, 30, AdUi.Muted, TextAnchor.MiddleLeft);
        AdUi.Place(advertiser.RectTransform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(textLeft, -118f), new Vector2(-textLeft - 48f, 44f));
        var body = AdUi.Label(panel, "Body", creative.body, 32, AdUi.Muted, TextAnchor.UpperLeft);
        AdUi.Place(body.RectTransform, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 1f), new Vector2(textLeft, -176f), new Vector2(-textLeft - 48f, 90f));
        var cta = AdUi.Button(panel, "CallToAction", creative.callToAction, 38, accent, AdUi.Paper, onClick);
        AdUi.Place(cta.RectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-48f, 40f), new Vector2(380f, 92f));
        AdUi.Badge(panel, new Vector2(0f, 1f), new Vector2(8f, -8f));
    }

    /// <summary>
    /// Needs no height: the parts hang from the top or stand on the bottom at fixed offsets, and
    /// only the body stretches with the panel.
    /// </summary>
    private static void BuildColumn(Transform panel, AdCreative creative, Color accent, Action onClick)
    {
        var icon = Icon(panel, creative, accent, 120);
        AdUi.Place(icon.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(240f, 240f));
        var advertiser = AdUi.Label(panel, "Advertiser", creative.advertiser, 30, AdUi.Muted, TextAnchor.MiddleCenter);
        AdUi.Place(advertiser.RectTransform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -315f), new Vector2(-80f, 44f));
        var headline = AdUi.Label(panel, "Headline", creative.headline, 54, AdUi.Ink, TextAnchor.MiddleCenter, bold: true);
        AdUi.Place(headline.RectTransform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(-80f, 80f));
        var body = AdUi.Label(panel, "Body", creative.body, 32, AdUi.Muted, TextAnchor.UpperCenter);
        // The body starts 470 below the top and is the panel's height less 600, so a panel of 700
        // leaves it 100 and one of 1000 leaves it 400.
        AdUi.Place(body.RectTransform, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(-120f, -600f));
        var cta = AdUi.Button(panel, "CallToAction", creative.callToAction, 40, accent, AdUi.Paper, onClick);
        AdUi.Place(cta.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(480f, 100f));
        AdUi.Badge(panel, new Vector2(0f, 1f), new Vector2(20f, -20f));
    }

    /// <summary>
    /// Returns the block unplaced, since each layout positions it differently; the letter is
    /// stretched over it and follows its size.
    /// </summary>
    private static Image Icon(Transform parent, AdCreative creative, Color accent, int letterSize)
    {
        var icon = AdUi.Panel(parent, "Icon", accent, letterSize * 0.4f);
        // The block does not catch the pointer itself, so a click on it is left to the panel
        // behind.
        icon.RaycastTarget = false;
        // The length test guards the slice, which would throw on an empty name; "nova" gives "N".
        var initial = creative.advertiser.Length > 0 ? creative.advertiser[..1].ToUpperInvariant() : "A";
        AdUi.Stretch(AdUi.Label(icon.Transform, "Initial", initial, letterSize, AdUi.Paper, TextAnchor.MiddleCenter, bold: true).RectTransform);
        return icon;
    }
}
