/*
 * Builds a CanvasManager for tests from a list of catalogue items and optional start menus.
 */
using Engine.Core;
using Engine.UI;
using Quorel.UIManager;

namespace Game.Tests.App.UIManager;

/// <summary>A canvas with a canvas manager built from a small catalogue; the lazy catalogue starts empty.</summary>
public abstract class UIManagerTestBase : EngineTestBase
{
    protected static CanvasManager CreateManager(IEnumerable<CanvasPrefAssetItem> items, params eUIName[] startMenus)
    {
        var go = new GameObject("Canvas");
        // The object stays inactive while it is assembled, so that the manager wakes only once
        // Serializers and StartMenus are set; woken earlier, it would find neither the catalogue
        // nor the start menus.
        go.SetActive(false);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var manager = go.AddComponent<CanvasManager>();
        manager.Serializers = new CanvasPrefAssets { uiAsset = items.ToList() };
        manager.StartMenus = startMenus.ToList();
        go.SetActive(true);
        return manager;
    }

    protected static CanvasPrefAssetItem Item(eUIName key, eUIType type, Func<Transform, BaseUI> template) =>
        new() { key = key, type = type, ui = template };
}
