using System.Numerics;
using Assets.UI;
using Assets.UI.Beat;
using Engine.Core;
using JinglooBeat;

namespace Scenes.Beat;

/// <summary>
/// The overlay that counts down before an automatic advertisement: a dimmed screen and a card with the text. It takes
/// no presses: a press on the buttons under it is carried out once the advertisement is over.
/// </summary>
public static class AdCountdownOverlay
{
    public static void Build(Transform parent, GameBeatMenu menu)
    {
        var look = BeatLook.Current;
        var overlay = UiFactory.Full(parent, "ShowAdLoading");
        UiFactory.Blocker(overlay, "Dim", UiPalette.Overlay).RaycastTarget = false;
        UiFactory.Panel(overlay, "Card", new Vector2(980f, 240f), Vector2.Zero, look.Panel).RaycastTarget = false;
        UiFactory.Picture(overlay, "Video", BeatSprites.Video, new Vector2(110f), new Vector2(-360f, 4f), look.Replay);
        menu.showAdLoadingTxt = UiFactory.Label(overlay, "showAdLoadingTxt", "SHOW AD AFTER 3s", UiType.Heading, look.Caption, new Vector2(700f, 120f),
            new Vector2(70f, 0f));
        menu.showAdLoadingObj = overlay.GameObject;
        overlay.GameObject.SetActive(false);
    }
}
