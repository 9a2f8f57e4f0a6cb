using static Quorel.Analytics.AnalyticID;

namespace Quorel.Analytics;

/// <summary>Game play, screen, economy, item, ad, purchase and behaviour events. Enum values travel as their names.</summary>
public sealed partial class TrackingManager
{
    /// <summary>The event is named after the mode too when there is one.</summary>
    public void TrackGamePlay(GamePlayEvent gamePlayEvent, int level, GameModeName mode, Dictionary<string, object?>? extra = null)
    {
        // The mode is part of the event name and is not sent as a parameter: with mode none the
        // name is just the event value, otherwise an underscore and the mode name follow it.
        var name = mode == GameModeName.none ? gamePlayEvent.ToString() : gamePlayEvent + "_" + mode;
        // Parameters writes the extra entries last, so an extra entry with the key "level"
        // replaces the one given here.
        TrackEvent(name, Parameters(extra, ("level", Text(level))));
    }

    /// <summary>The screen now in front, which a focus change is reported on until another is shown or tracked.</summary>
    public void ShowingScreen(ScreenID screen) => currentScreen = screen.ToString();

    /// <summary>Also remembers the screen as the one a focus change happens on.</summary>
    public void TrackButtonGameScreen(ScreenID screen, ButtonID button, int level)
    {
        // A close report sets this too, so it holds the last screen reported, open or not.
        // FocusScreen returns it unless an interstitial, rewarded or app-open ad is noted.
        currentScreen = screen.ToString();
        TrackEvent("game_screen", Parameters(null, ("screen", screen.ToString()), ("button", button.ToString()), ("level", level)));
    }

    /// <summary>
    /// The value travels as text without a sign; the state tells whether it was gained or lost.
    /// </summary>
    public void TrackGameEconomy(string currency, int value, GameEconomyState state, LocationTracking location, Dictionary<string, object?>? extra = null) =>
        TrackEvent("game_economy", Parameters(extra,
            ("currency", currency), ("value", Text(value)), ("state", state.ToString()), ("location", location.ToString())));

    public void TrackGameSkin(string type, int id, GameItemState state, LocationTracking location, Dictionary<string, object?>? extra = null) =>
        TrackEvent("game_skin", Parameters(extra,
            ("type", type), ("id", Text(id)), ("state", state.ToString()), ("location", location.ToString())));

    public void TrackGameSkill(string type, GameItemState state, LocationTracking location, Dictionary<string, object?>? extra = null) =>
        TrackEvent("game_skill", Parameters(extra, ("type", type), ("state", state.ToString()), ("location", location.ToString())));

    /// <summary>
    /// Level and times stay numbers here, while TrackGamePlay sends its level as text, so changing
    /// either alters the type the targets receive.
    /// </summary>
    public void TrackSpin(int level, GameModeName mode, int times) =>
        TrackEvent("user_spin", Parameters(null, ("level", level), ("play_mode", mode.ToString()), ("times", times)));

    public void TrackDailyReward(int level, GameModeName mode, int day, string claimType) =>
        TrackEvent("user_claim_daily", Parameters(null,
            ("level", level), ("play_mode", mode.ToString()), ("day", day), ("claim_type", claimType)));

    /// <summary>The player's current level and current total of the resource.</summary>
    public void TrackingTotalResource(ItemResourceType resourceType)
    {
        // With no GameData instance the event is still sent, with level 0 and total 0.
        var data = GameData.Instance;
        TrackEvent("total_item", Parameters(null,
            ("level", data?.CurrentLevel ?? 0), ("total_value", data?.TotalValueOfCurrency(resourceType) ?? 0)));
    }

    /// <summary>
    /// A resource spent ("resource_sink") or earned ("resource_source"), sent straight to the analytics service with
    /// the balance after the change; other states send nothing.
    /// </summary>
    public void TrackingResourceCostCenter(GameEconomyState state, int level, GameModeName mode, ItemResourceType resourceType,
        int amount, LocationTracking location, TypeGet typeGet, ItemResourceType booster)
    {
        // The state picks the event name, and a null name marks a state that is not reported.
        var name = state switch
        {
            GameEconomyState.spend => "resource_sink",
            GameEconomyState.earn => "resource_source",
            _ => null,
        };
        // Leaving here keeps a state other than spend or earn from reaching SendToFirebase without
        // a name.
        if (name is null)
            return;
        // The balance is read from GameData during this call, so the caller must apply the change
        // first. After spending 30 of 100, a call made too early would report 100 instead of 70.
        // Without GameData it is 0.
        var parameters = Parameters(null,
            ("level", Text(level)), ("play_mode", mode.ToString()), ("name", resourceType.ToString()), ("amount", amount),
            ("balance", GameData.Instance?.TotalValueOfCurrency(resourceType) ?? 0), ("item", location.ToString()),
            ("item_type", typeGet.ToString()));
        // The booster argument only matters for earned resources; for a spend it is ignored and
        // the key is absent.
        if (state == GameEconomyState.earn)
            parameters["booster"] = booster.ToString();
        SendToFirebase(name, parameters);
    }

    public void TrackAds(AdsType type, MonetizationState state, LocationTracking location, Dictionary<string, object?>? extra = null) =>
        TrackEvent("ads", Parameters(extra, ("type", type.ToString()), ("state", state.ToString()), ("location", location.ToString())));

    public void TrackIAP(string id, LocationTracking location, MonetizationState state, Dictionary<string, object?>? extra = null) =>
        TrackEvent("iap", Parameters(extra, ("id", id), ("location", location.ToString()), ("state", state.ToString())));

    /// <summary>A purchase, sent straight to the analytics service.</summary>
    public void TrackIAPCostCenter(int level, GameModeName mode, string productId, double value, string currency) =>
        SendToFirebase("iap_sdk", Parameters(null,
            ("level", Text(level)), ("play_mode", mode.ToString()), ("value", value), ("currency", currency), ("product_id", productId)));

    public void TrackUserBehavior(UseBehaviourState state, LocationTracking location, Dictionary<string, object?>? extra = null) =>
        TrackEvent("user_behaviour", Parameters(extra, ("state", state.ToString()), ("location", location.ToString())));
}
