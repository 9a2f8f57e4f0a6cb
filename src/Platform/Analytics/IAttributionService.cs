namespace Platform.Analytics;

/// <summary>The attribution target: events, ad revenue and purchase revenue, and the attribution id.</summary>
public interface IAttributionService
{
    /// <summary>True once <see cref="Start"/> has been called with an app token.</summary>
    bool IsStarted { get; }

    /// <summary>The attribution device id; empty until the service has started and the store has read it.</summary>
    string AttributionId { get; }

    /// <summary>Starts the service. Nothing is tracked before a start with a non-empty app token.</summary>
    void Start(string appToken, string environment);

    /// <summary>Tracks an event by its token, with optional partner parameters.</summary>
    void TrackEvent(string eventToken, IReadOnlyDictionary<string, object?>? parameters = null);

    void TrackAdRevenue(string source, double revenue, string currency, string network, string unit, string placement);

    void TrackPurchase(double revenue, string currency, string productId, string transactionId);
}
