namespace Platform.Analytics;

/// <summary>
/// One row waiting for the background writer. A struct, so queuing an event allocates only the copy of its
/// parameters; the detail records are used by the rare revenue and id rows.
/// </summary>
internal readonly struct PendingWrite
{
    private PendingWrite(PendingWriteKind kind, DateTime timeUtc, string target, string name)
    {
        Kind = kind;
        TimeUtc = timeUtc;
        Target = target;
        Name = name;
    }

    public PendingWriteKind Kind { get; }

    public DateTime TimeUtc { get; }

    public string Target { get; }

    public string Name { get; }

    public KeyValuePair<string, object?>[]? Parameters { get; private init; }

    public string? Value { get; private init; }

    public AdRevenueEntry? AdRevenue { get; private init; }

    public PurchaseEntry? Purchase { get; private init; }

    public InstallationIdRequest? IdRequest { get; private init; }

    public static PendingWrite ForEvent(
        DateTime timeUtc, string target, string name, KeyValuePair<string, object?>[]? parameters) =>
        new(PendingWriteKind.Event, timeUtc, target, name) { Parameters = parameters };

    public static PendingWrite ForUserProperty(DateTime timeUtc, string target, string name, string? value) =>
        new(PendingWriteKind.UserProperty, timeUtc, target, name) { Value = value };

    public static PendingWrite ForAdRevenue(DateTime timeUtc, AdRevenueEntry entry) =>
        new(PendingWriteKind.AdRevenue, timeUtc, AnalyticsTarget.Attribution, entry.Source) { AdRevenue = entry };

    public static PendingWrite ForPurchase(DateTime timeUtc, PurchaseEntry entry) =>
        new(PendingWriteKind.Purchase, timeUtc, AnalyticsTarget.Attribution, entry.ProductId) { Purchase = entry };

    public static PendingWrite ForInstallationId(DateTime timeUtc, InstallationIdRequest request) =>
        new(PendingWriteKind.InstallationId, timeUtc, string.Empty, request.Name) { IdRequest = request };
}
