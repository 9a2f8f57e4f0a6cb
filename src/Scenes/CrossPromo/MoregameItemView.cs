/*
 * Builds a list cell in code and wires its icon, label and button into a MoregameItemUi;
 * CrossPromoManagers passes Create to the MoregameManager in place of a prefab.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using Quorel.Moregame;

namespace Scenes.CrossPromo;

/// <summary>The more-games list item's template: a 135 × 150 cell with the app's icon over its name.</summary>
public static class MoregameItemView
{
    public static MoregameItemUi Create(Transform content)
    {
        // Read before the cell is added, so it counts only earlier children: the third cell gets
        // index 2 and x = 67.5 + 2 × 135 = 337.5.
        var index = content.ChildCount;
        var cell = UiFactory.Node(content, "MoregameItem" + index, new Vector2(135f, 150f), new Vector2(67.5f + index * 135f, -75f), new Vector2(0f, 1f));
        // Kept inactive until the item's fields are assigned, so the component never becomes
        // active half wired.
        cell.GameObject.SetActive(false);
        var button = UiFactory.RaisedButton(cell, "Button", UiPalette.PanelFace, new Vector2(120f, 120f), new Vector2(0f, 12f));
        var icon = UiFactory.Picture(button.Transform, "Icon", null, new Vector2(104f), Vector2.Zero);
        icon.CornerRadius = 18f;
        icon.GameObject.SetActive(false);
        var name = UiFactory.Label(cell, "Name", string.Empty, 22, UiPalette.Text, new Vector2(135f, 28f), new Vector2(0f, -62f));
        var item = cell.GameObject.AddComponent<MoregameItemUi>();
        item.IconView = icon;
        item.gameNameText = name;
        item.itemButton = button;
        cell.GameObject.SetActive(true);
        return item;
    }
}
