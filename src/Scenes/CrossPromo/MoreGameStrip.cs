using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using Quorel.Moregame;

namespace Scenes.CrossPromo;

/// <summary>
/// The more-games icon strip of result screens: a framed "MORE GAMES" row of app icons that scrolls sideways.
/// The strip fills itself when it starts, from the apps whose icons have downloaded.
/// </summary>
public static class MoreGameStrip
{
    public static readonly Vector2 Size = new(1000f, 270f);
    public static readonly Vector2 SlotSize = new(170f, 170f);
    public const float SlotSpacing = 20f;

    private static readonly Vector2 ViewportSize = new(940f, 180f);

    /// <summary>Builds the strip under <paramref name="parent"/>, centred at <paramref name="position"/> (canvas units from the parent's centre).</summary>
    public static MoregameScrollController Build(Transform parent, Vector2 position)
    {
        var root = UiFactory.Node(parent, "MoreGameStrip", Size, position);
        root.GameObject.SetActive(false);
        UiFactory.Picture(root, "Shadow", UiSprites.Shadow, Size + new Vector2(60f), new Vector2(0f, -14f), UiPalette.Shadow);
        UiFactory.Picture(root, "Frame", UiSprites.StripFrame, Size, Vector2.Zero);
        UiFactory.Headline(root, "Title", "MORE GAMES", UiType.Caption, UiPalette.Title, UiPalette.TitleOutline, new Vector2(400f, 40f),
            new Vector2(0f, Size.Y / 2f - 34f));

        var viewport = UiFactory.Picture(root, "Viewport", null, ViewportSize, new Vector2(0f, -22f), Color.White with { A = 0f });
        viewport.RaycastTarget = true;
        viewport.GameObject.AddComponent<RectMask2D>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Of(new GameObject("Content", viewport.Transform));
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = new Vector2(0f, ViewportSize.Y);
        scroll.content = content;

        var strip = root.GameObject.AddComponent<MoregameScrollController>();
        strip.scrollRect = scroll;
        strip.contentRect = content;
        strip.slotPrefab = Slot;
        root.GameObject.SetActive(true);
        return strip;
    }

    /// <summary>One icon button, placed after the content's last slot; the content grows to hold it.</summary>
    private static MoregameScrollSlotController Slot(Transform content)
    {
        var rect = (RectTransform)content;
        var index = content.ChildCount;
        var step = SlotSize.X + SlotSpacing;
        var slotObject = new GameObject("Slot" + index, content);
        slotObject.SetActive(false);
        var slotRect = RectTransform.Of(slotObject);
        slotRect.AnchorMin = slotRect.AnchorMax = new Vector2(0f, 1f);
        slotRect.SizeDelta = SlotSize;
        slotRect.AnchoredPosition = new Vector2(SlotSpacing / 2f + index * step + SlotSize.X / 2f, -rect.SizeDelta.Y / 2f);
        rect.SizeDelta = rect.SizeDelta with { X = (index + 1) * step };

        var button = UiFactory.RaisedButton(slotRect, "Button", Color.White, SlotSize, Vector2.Zero);
        var icon = UiFactory.Picture(button.Transform, "Icon", null, SlotSize - new Vector2(24f), new Vector2(0f, 4f));
        icon.CornerRadius = 24f;
        var slot = slotObject.AddComponent<MoregameScrollSlotController>();
        slot.iconImage = icon;
        slot.slotButton = button;
        slotObject.SetActive(true);
        return slot;
    }
}
