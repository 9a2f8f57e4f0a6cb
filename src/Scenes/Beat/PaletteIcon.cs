using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using JinglooBeat;
using Quorel.UIManager;

namespace Scenes.Beat;

/// <summary>
/// The palette icon template: a raised tile (the tap target) holding the draggable character picture, which carries
/// its lock overlay and advertisement badge along when it is lifted out of the palette.
/// </summary>
public static class PaletteIcon
{
    public static readonly Vector2 CellSize = new(150f, 100f);
    public static readonly Vector2 PictureSize = new(92f, 92f);

    public static SelectBeatItemUIController Create(Transform parent)
    {
        var look = BeatLook.Current;
        var root = UiFactory.Node(parent, "SelectBeatItem", CellSize, Vector2.Zero);
        var tile = root.GameObject.AddComponent<Image>();
        tile.Sprite = BeatSprites.Tile;
        tile.Type = ImageType.Sliced;
        tile.Color = look.Tile;
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = tile;
        button.Transition = Transition.None;
        // Picking an icon up presses it too: a click on every pick-up would cut across the music.
        root.GameObject.AddComponent<ButtonScaler>().useAudio = false;
        var item = root.GameObject.AddComponent<SelectBeatItemUIController>();
        item.bgImg = tile;
        item.mainBtn = button;

        var picture = UiFactory.Node(root, "Drag", PictureSize, Vector2.Zero);
        var icon = picture.GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        item.iconImg = icon;
        var drag = picture.GameObject.AddComponent<DragBeatItemController>();
        drag.selectBeatItemUIController = item;
        drag.rectrans = picture;
        drag.bgImage = icon;

        var locked = UiFactory.Node(picture, "Lock", CellSize, Vector2.Zero);
        UiFactory.Picture(locked, "Shade", BeatSprites.Tile, CellSize, Vector2.Zero, UiPalette.Ink.WithAlpha(0.45f));
        UiFactory.Picture(locked, "LockShadow", BeatSprites.Lock, new Vector2(46f), new Vector2(48f, -26f), UiPalette.Shadow);
        UiFactory.Picture(locked, "Lock", BeatSprites.Lock, new Vector2(46f), new Vector2(48f, -22f), Color.White);
        item.lockObj = locked.GameObject;

        var badge = UiFactory.Node(picture, "AdBadge", new Vector2(58f, 38f), new Vector2(46f, 30f));
        UiFactory.Picture(badge, "Face", UiSprites.Panel, badge.SizeDelta, Vector2.Zero,
            UiPalette.Primary);
        UiFactory.Picture(badge, "Video", BeatSprites.Video, new Vector2(34f), new Vector2(0f, 1f), Color.White);
        item.iconAdObj = badge.GameObject;
        return item;
    }
}
