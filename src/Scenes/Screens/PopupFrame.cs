using System.Numerics;
using Assets.UI;
using Engine.Core;
using Engine.UI;
using Quorel.PubScale;
using Quorel.UIManager;

namespace Scenes.Screens;

/// <summary>
/// What every popup template shares: a dimmed backdrop that hides the native ad units under it, a content
/// rectangle that the open and close clips scale (out-back) and fade, and a transparent overlay that the popup
/// driver shows to block taps while a clip plays.
/// </summary>
public sealed class PopupFrame
{
    private PopupFrame(GameObject root, RectTransform content, PopupAnimatorController driver)
    {
        Root = root;
        Content = content;
        Driver = driver;
    }

    public GameObject Root { get; }

    public RectTransform Content { get; }

    public PopupAnimatorController Driver { get; }

    /// <summary>Starts the popup's object inactive, so its screen component wakes only once the template is complete.</summary>
    public static PopupFrame Create(Transform layer, string name)
    {
        var root = new GameObject(name, layer);
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        UiFactory.Blocker(root.Transform, "Dim", UiPalette.Overlay);
        // While shown, the popup hides the native ad units under it.
        root.AddComponent<ObjectCanDisableNativeAD>();
        var content = UiFactory.Full(BannerLayout.Create(root.Transform), "Content");
        var group = content.GameObject.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.content = content;
        animator.group = group;
        var driver = root.AddComponent<PopupAnimatorController>();
        driver.animator = animator;
        driver.mainContentRect = content;
        return new PopupFrame(root, content, driver);
    }

    /// <summary>Adds the click-blocking overlay in front of everything else; call after the content is built.</summary>
    public void FinishBlocker()
    {
        var blocker = UiFactory.Blocker(Root.Transform, "BlockClick", UiPalette.Overlay with { A = 0f });
        blocker.GameObject.SetActive(false);
        Driver.blockClickObj = blocker.GameObject;
    }

    /// <summary>The popup's card: a shadowed panel with a coloured header carrying the title, in the normal style unless given one.</summary>
    public RectTransform Card(Vector2 size, string title, PopupStyle? style = null)
    {
        style ??= PopupStyle.Normal;
        UiFactory.Panel(Content, "Panel", size, Vector2.Zero, style.Face);
        var header = UiFactory.Panel(Content, "Header", new Vector2(size.X * 0.62f, 130f), new Vector2(0f, size.Y / 2f), style.Header);
        UiFactory.Headline(header.Transform, "Title", title, UiType.Heading, UiPalette.Text, UiPalette.TitleOutline, new Vector2(size.X * 0.6f, 120f), new Vector2(0f, 6f));
        return Content;
    }
}
