/*
 * Sets up the effects that show rewards being gained or spent. Install first creates the pooling
 * manager with a factory for each of three prefab kinds, then the overlay canvas with the effect
 * manager, and returns that manager. The factories RewardPanel, FlyingIcon and WorldIcon build an
 * item under the parent they are given. Items supplies the coin and diamond pictures, and
 * SpendLabel makes a label that a screen can place beside its counter.
 */
using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel;
using Quorel.ObjectPool;
using Scenes.Startup;

namespace Scenes.Rewards;

/// <summary>
/// The reward effects for the whole run: the object pools of the reward panel and the flying icons, and the effect
/// manager on its overlay canvas with the coin and diamond pictures. Screens register their counters and labels in
/// <see cref="AddItemEffectManager.listPosShowItemEffect"/> and <see cref="AddItemEffectManager.listPosShowItemSpendEffect"/>.
/// </summary>
public static class RewardEffectOverlay
{
    public static readonly Vector2 IconSize = new(96f, 96f);
    public static readonly Vector2 PanelSize = new(360f, 360f);

    public static AddItemEffectManager Install(Transform root)
    {
        var pools = new GameObject(nameof(PoolingManager), root);
        // Switched off while the pool list is assigned, so PoolingManager does not become active
        // without its Serializers. Keep the activation after the assignment.
        pools.SetActive(false);
        pools.AddComponent<PoolingManager>().Serializers = new PoolAsset
        {
            poolAsset =
            [
                new PoolAssetItem { key = ePrefabPool.ItemRewardUIShow, ListPooling = [RewardPanel], amount = 0, _key = nameof(ePrefabPool.ItemRewardUIShow) },
                new PoolAssetItem { key = ePrefabPool.ItemShowUIPrefab, ListPooling = [FlyingIcon], amount = 0, _key = nameof(ePrefabPool.ItemShowUIPrefab) },
                new PoolAssetItem { key = ePrefabPool.ItemShowSpritePrefab, ListPooling = [WorldIcon], amount = 0, _key = nameof(ePrefabPool.ItemShowSpritePrefab) },
            ],
        };
        pools.SetActive(true);

        // The canvas gets the effect manager's own sorting order, which decides how it stacks
        // against other canvases.
        var overlay = StartupWidgets.Canvas(new GameObject(nameof(AddItemEffectManager), root), AddItemEffectManager.OverlaySortingOrder);
        var canvasUI = UiFactory.Full(overlay, "CanvasUI");
        // The reward panel's place: 80 units above the centre of the overlay and as large as the
        // panel itself.
        var posRewardUI = UiFactory.Node(overlay, "PosRewardUI", PanelSize, new Vector2(0f, 80f));
        var manager = overlay.GameObject.AddComponent<AddItemEffectManager>();
        manager.canvas = overlay.GetComponent<Canvas>();
        manager.canvasUI = canvasUI;
        manager.posRewardUI = posRewardUI;
        // Items builds a new data object on each call, so the manager has its own and changes to
        // it do not reach other callers.
        manager.itemResourceData = Items();
        return manager;
    }

    /// <summary>The display records of the two balances the game stores.</summary>
    public static ItemResourceData Items() => new()
    {
        listItemResource =
        [
            new ItemResourceInfo { nameItem = "Coin", type = ItemResourceType.Coin, icon = UiSprites.Coin, listIconBig = [UiSprites.Coin] },
            new ItemResourceInfo { nameItem = "Diamond", type = ItemResourceType.Diamond, icon = UiSprites.Diamond, listIconBig = [UiSprites.Diamond] },
        ],
    };

    /// <summary>A spend or earn label with its icon, to place beside a counter.</summary>
    public static ItemSpendShowUIController SpendLabel(Transform parent, Vector2 position)
    {
        var root = UiFactory.Node(parent, "SpendLabel", new Vector2(260f, 80f), position);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        // Invisible from the start, and it lets taps through to whatever lies beneath, so an idle
        // label does not block its counter.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Icon and value hang on this inner node, so it can be moved through childRect while the
        // root keeps its place beside the counter.
        var child = UiFactory.Node(root, "Child", new Vector2(260f, 80f), Vector2.Zero);
        var label = root.GameObject.AddComponent<ItemSpendShowUIController>();
        label.canvasGroup = group;
        label.childRect = child;
        // The icon spans x -112 to -48 and the value's box -40 to 120, so both fit the 260-wide
        // label with 8 units between them.
        label.iconImg = UiFactory.Picture(child, "Icon", null, new Vector2(64f), new Vector2(-80f, 0f));
        label.valueTxt = UiFactory.Label(child, "Value", string.Empty, UiType.Title, Color.White, new Vector2(160f, 80f), new Vector2(40f, 0f));
        return label;
    }

    /// <summary>
    /// Handed to the pool as a factory, so it must return a complete item: the controller has its
    /// rectangle, image and text set before it leaves here.
    /// </summary>
    private static BasePooling RewardPanel(Transform parent)
    {
        var rect = UiFactory.Node(parent, "ItemRewardUIShow", PanelSize, Vector2.Zero);
        UiFactory.Picture(rect, "Burst", UiSprites.RewardBurst, PanelSize, Vector2.Zero);
        var panel = rect.GameObject.AddComponent<ItemShowUIController>();
        panel.rectTrans = rect;
        // The icon is 96 × 1.8 = 172.8 across, a little under half the burst, so the rays stay
        // visible around it.
        panel.displayImage = UiFactory.Picture(rect, "Icon", null, IconSize * 1.8f, Vector2.Zero);
        // Centred 150 below the middle and 90 high, the amount reaches down to -195, 15 units past
        // the panel's lower edge.
        panel.valueText = UiFactory.Headline(rect, "Value", string.Empty, UiType.Heading, UiPalette.Title, UiPalette.TitleOutline,
            new Vector2(300f, 90f), new Vector2(0f, -150f));
        return panel;
    }

    /// <summary>
    /// Uses the same controller as the reward panel but leaves valueText unset, since this item is
    /// a bare icon.
    /// </summary>
    private static BasePooling FlyingIcon(Transform parent)
    {
        var rect = UiFactory.Node(parent, "ItemShowUI", IconSize, Vector2.Zero);
        var icon = rect.GameObject.AddComponent<ItemShowUIController>();
        icon.rectTrans = rect;
        icon.displayImage = UiFactory.Picture(rect, "Icon", null, IconSize, Vector2.Zero);
        return icon;
    }

    /// <summary>
    /// Drawn by a SpriteRenderer on a plain object instead of a UI picture, so it has no rectangle
    /// or size set here and shows nothing until displayImage gets a sprite.
    /// </summary>
    private static BasePooling WorldIcon(Transform parent)
    {
        var icon = new GameObject("ItemShowSprite", parent).AddComponent<ItemShowSpriteController>();
        icon.displayImage = icon.GameObject.AddComponent<SpriteRenderer>();
        return icon;
    }
}
