/*
 * Gates the attribution calls on one piece of state, the id task: it is null until Start succeeds,
 * and from then on the service counts as started. Start must therefore come first, because events,
 * ad revenue and purchases sent earlier are dropped with a warning, not queued. What passes the
 * gate goes to the shared store.
 */
using Engine.Core;

namespace Platform.Analytics;

/// <summary>
/// The attribution target on the desktop. Like the real service it tracks nothing before it is started;
/// the start itself is recorded as the event "start" with its environment (the app token is not stored).
/// </summary>
public sealed class DesktopAttributionService : IAttributionService
{
    public const string AttributionIdName = "attribution_id";

    private readonly AnalyticsStore store;
    private Task<string>? attributionId;

    public DesktopAttributionService(AnalyticsStore store) => this.store = store;

    public bool IsStarted => attributionId is not null;

    /// <summary>
    /// Result is read only from a task that completed successfully, so this neither blocks nor
    /// throws; a pending or failed request gives empty text.
    /// </summary>
    public string AttributionId =>
        attributionId is { IsCompletedSuccessfully: true } known ? known.Result : string.Empty;

    public void Start(string appToken, string environment)
    {
        if (IsStarted)
        {
            Log.Warning("Attribution is already started.");
            return;
        }
        if (string.IsNullOrEmpty(appToken))
        {
            Log.Error("Attribution not started: the app token is empty.");
            return;
        }
        // Goes straight to the store, since CanTrack would still refuse it here.
        store.AddEvent(AnalyticsTarget.Attribution, "start",
            new Dictionary<string, object?> { ["environment"] = environment });
        // This assignment is what turns IsStarted true, even before the id has arrived.
        attributionId = store.GetInstallationIdAsync(AttributionIdName);
    }

    public void TrackEvent(string eventToken, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (CanTrack(eventToken))
            store.AddEvent(AnalyticsTarget.Attribution, eventToken, parameters);
    }

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement)
    {
        if (CanTrack("ad revenue"))
            store.AddAdRevenue(source, revenue, currency, network, unit, placement);
    }

    public void TrackPurchase(double revenue, string currency, string productId, string transactionId)
    {
        if (CanTrack("purchase"))
            store.AddPurchase(revenue, currency, productId, transactionId);
    }

    private bool CanTrack(string what)
    {
        if (!IsStarted)
            Log.Warning($"Attribution not started; dropped {what}.");
        return IsStarted;
    }
}
