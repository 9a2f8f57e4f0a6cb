using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// The palette along the bottom, above the banner strip: a framed panel whose masked inner area holds the grid of
/// character icons, ten to a row.
/// </summary>
public static class PalettePanel
{
    public const int Columns = 10;

    public static readonly Vector2 Size = new(1720f, 256f);
    public static readonly Vector2 Position = new(0f, -262f);
    public static readonly Vector2 Spacing = new(16f, 12f);

    public static void Build(Transform parent, GameBeatMenu menu)
    {
        var look = BeatLook.Current;
        var panel = UiFactory.Panel(parent, "Palette", Size, Position, look.Panel);
        var inner = UiFactory.Picture(panel.Transform, "Inner", UiSprites.Panel, Size - new Vector2(28f), Vector2.Zero, look.PanelInner);
        var mask = UiFactory.Node(inner.Transform, "Mask", Size - new Vector2(40f), Vector2.Zero);
        mask.GameObject.AddComponent<RectMask2D>();
        var grid = UiFactory.Full(mask, "Grid");
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = PaletteIcon.CellSize;
        layout.Spacing = Spacing;
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        menu.gridLayoutGroup = layout;
        menu.posSpawnSelectBeatItem = grid;
        menu.selectBeatItemUIControllerPrefab = PaletteIcon.Create;
    }
}
