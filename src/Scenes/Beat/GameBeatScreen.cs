using System.Numerics;
using Engine.Core;
using JinglooBeat;
using Quorel;
using Quorel.UIManager;

namespace Scenes.Beat;

/// <summary>
/// The beat screen's template, back to front: the two themes' backdrops and decorations, the spectrum bars at the
/// sides, the seven stage slots, the horror fog, the palette, the top buttons, the how-to-play page and the
/// advertisement countdown overlay.
/// </summary>
public static class GameBeatScreen
{
    public const int SlotCount = 7;
    public const float SlotSpacing = 246f;

    /// <summary>Slot centres: the feet stand 150 units lower, just above the palette.</summary>
    public const float SlotY = 70f;

    public static BaseUI Create(Transform layer)
    {
        var root = new GameObject("GameBeatMenu", layer);
        root.SetActive(false);
        CanvasManager.SetFullRect(root);
        var menu = root.AddComponent<GameBeatMenu>();
        menu.normalObj.Add(NormalDecorations.Build(root.Transform));
        menu.horrorObj.Add(HorrorDecorations.Build(root.Transform));

        var safeArea = UiFactory.Full(root.Transform, "SafeArea");
        safeArea.GameObject.AddComponent<SafeArea>();
        var content = Screens.BannerLayout.Create(safeArea);
        // The reference screen held at the bottom: on a taller window the stage stays on the palette and the sky grows.
        var floor = UiFactory.Node(content, "Floor", new Vector2(1920f, 1080f), new Vector2(0f, 540f), new Vector2(0.5f, 0f));
        SpectrumDisplay.Build(floor, "SpectrumLeft", new Vector2(-900f, 120f), growRight: true);
        SpectrumDisplay.Build(floor, "SpectrumRight", new Vector2(900f, 120f), growRight: false);
        var stage = UiFactory.Full(floor, "Stage");
        for (var i = 0; i < SlotCount; i++)
        {
            var position = new Vector2((i - (SlotCount - 1) / 2f) * SlotSpacing, SlotY);
            menu.listCharacterBeatUIControl[i] = StageSlot.Create(stage, i, position, menu.normalObj, menu.horrorObj);
        }
        menu.horrorObj.Add(HorrorDecorations.BuildFront(floor));
        PalettePanel.Build(floor, menu);
        TopBar.Build(content, menu);
        SongControls.Build(content, root.Transform, menu);
        HowToPlayPage.Build(root.Transform, menu, GameConfig.Instance?.CharacterResourceData.ListCharacterResourceInfo.Count ?? 0);
        AdCountdownOverlay.Build(root.Transform, menu);
        root.SetActive(true);
        return menu;
    }
}
