using Engine.Core;
using Quorel;
using Quorel.FirebaseService;
using Quorel.Moregame;
using Quorel.PubScale;
using MoreGameInPubScale = Quorel.PubScale.MoreGameInPubScale;

namespace Scenes.CrossPromo;

/// <summary>The cross-promotion managers that live for the whole run: the more-games list, the house banners and the native unit stack.</summary>
public static class CrossPromoManagers
{
    public static void Install(Transform root)
    {
        var moregame = new GameObject(nameof(MoregameManager), root).AddComponent<MoregameManager>();
        moregame.moreGameFullPrefab = MoreGameFullScreen.Create;
        moregame.moregameItemPrefab = MoregameItemView.Create;

        var banners = new GameObject(nameof(MoreGameInPubScale), root).AddComponent<MoreGameInPubScale>();
        var storeLink = FirebaseRemote.Instance?.storeConfigDF.GooglePlayLinkGame ?? string.Empty;
        // Painted on another core once the loading screen is over (no screen with a unit comes before), and
        // handed over on the main thread.
        void PaintOnce(Scene previous, Scene next)
        {
            SceneManager.ActiveSceneChanged -= PaintOnce;
            Task.Run(() => HouseBanners.BuiltIn(storeLink)).ContinueWith(
                painted => Dispatcher.Current?.BeginInvoke(() =>
                {
                    if (EngineObject.Exists(banners))
                        banners.listDefaultMoreGamePubScale = painted.Result;
                }),
                TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        SceneManager.ActiveSceneChanged += PaintOnce;

        new GameObject(nameof(PubScaleNativeAdManager), root).AddComponent<PubScaleNativeAdManager>();
    }
}
