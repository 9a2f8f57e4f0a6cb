using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using Quorel.UIManager;

namespace Scenes.Screens;

/// <summary>
/// The toast template: a dark rounded bar with its text (up to two lines, made smaller to stay on the bar when it is
/// long, such as a file's path) that fades in, holds and fades out.
/// </summary>
public static class ToastItem
{
    private const int MinFontSize = 22;

    public static ToastDisplayItemController Create(Transform parent)
    {
        var rect = UiFactory.Node(parent, "Toast", new Vector2(1400f, 150f), Vector2.Zero);
        rect.GameObject.SetActive(false);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiFactory.Picture(rect, "Bar", UiSprites.Panel, rect.SizeDelta, Vector2.Zero, UiPalette.Ink.WithAlpha(0.9f));
        var text = UiFactory.Label(rect, "Text", string.Empty, UiType.Body, UiPalette.Text, rect.SizeDelta - new Vector2(60f, 24f), Vector2.Zero);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = MinFontSize;
        text.ResizeTextMaxSize = UiType.Body;
        var animator = rect.GameObject.AddComponent<ToastAnimator>();
        animator.group = group;
        var item = rect.GameObject.AddComponent<ToastDisplayItemController>();
        item.animator = animator;
        item.rectTransform = rect;
        item.canvasGroup = group;
        item.toastText = text;
        return item;
    }
}
