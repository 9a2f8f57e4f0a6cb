namespace QuorelSDK.Runtime.Analytics;

/// <summary>The standard event names; each value name is sent as it stands.</summary>
public enum TrackingEvent
{
    level_start = 0,
    tutorial = 1,
    level_end = 2,
    iap_sdk = 3,
    ads = 4,
    ad_impression = 5,
    ad_impression_mediation = 6,
    ad_impression_admob = 7,
    ad_revenue_sdk = 8,
    resource_source = 9,
    resource_sink = 10,
    user_behaviour = 11,
    skin = 12,
    game_screen = 13,
}
