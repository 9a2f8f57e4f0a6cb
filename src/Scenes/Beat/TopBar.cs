/*
 * Build creates the buttons and the replay ring and stores them in the menu's fields; what they do
 * on a press, and how the ring moves, is up to the menu. The side buttons are anchored to the top
 * corners and the ring to the top centre, so they keep their distance from those points at any
 * parent width.
 */
using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// The buttons along the top: back home on the left; replay in the middle inside the ring that drains over each beat
/// period; how to play and settings on the right.
/// </summary>
public static class TopBar
{
    /// <summary>
    /// SongControls uses this size too, so its buttons match this row. It must stay below RingSize:
    /// (186 - 128) / 2 leaves 29 units of ring visible around the replay button.
    /// </summary>
    public const float ButtonSize = 128f;
    public const float RingSize = 186f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static void Build(Transform parent, GameBeatMenu menu)
    {
        var look = BeatLook.Current;
        menu.backHomeBtn = BeatWidgets.IconButton(parent, "backHomeBtn", BeatSprites.Home, look.Home, ButtonSize, new Vector2(110f, -104f), TopLeft).Button;
        menu.settingBtn = BeatWidgets.IconButton(parent, "settingBtn", UiSprites.Settings, look.Settings, ButtonSize, new Vector2(-110f, -104f), TopRight).Button;
        menu.howToPlaybtn = BeatWidgets.IconButton(parent, "howToPlaybtn", BeatSprites.Help, look.Help, ButtonSize, new Vector2(-270f, -104f), TopRight).Button;

        var holder = UiFactory.Node(parent, "Replay", new Vector2(RingSize), new Vector2(0f, -110f), TopCentre);
        UiFactory.Picture(holder, "RingShadow", BeatSprites.Ring, new Vector2(RingSize), new Vector2(0f, -6f), UiPalette.Shadow);
        UiFactory.Picture(holder, "RingTrack", BeatSprites.Ring, new Vector2(RingSize), Vector2.Zero, UiPalette.Ink.WithAlpha(0.45f));
        var ring = UiFactory.Picture(holder, "enduraceReplayImg", BeatSprites.Ring, new Vector2(RingSize), Vector2.Zero, look.Ring);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = (int)Origin360.Top;
        ring.FillClockwise = true;
        // The ring starts empty, with the dim track showing, until the menu sets the amount
        // through enduraceReplayImg.
        ring.FillAmount = 0f;
        menu.enduraceReplayImg = ring;
        menu.replayBeatBtn = BeatWidgets.IconButton(holder, "replayBeatBtn", BeatSprites.Replay, look.Replay, ButtonSize, Vector2.Zero).Button;
    }
}
