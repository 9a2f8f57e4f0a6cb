namespace Platform.Analytics;

/// <summary>
/// One row waiting for the background writer. A small struct, so queuing an event allocates only the copy of its
/// parameters; the payload is the parameters, the property value, or the detail record of a rarer row.
/// </summary>
internal readonly struct PendingWrite
{
    private readonly object? payload;

    private PendingWrite(PendingWriteKind kind, DateTime timeUtc, string target, string name, object? payload)
    {
        Kind = kind;
        TimeUtc = timeUtc;
        Target = target;
        Name = name;
        this.payload = payload;
    }

    public PendingWriteKind Kind { get; }

    public DateTime TimeUtc { get; }

    public string Target { get; }

    public string Name { get; }

    public KeyValuePair<string, object?>[]? Parameters => payload as KeyValuePair<string, object?>[];

    public string? Value => payload as string;

    public AdRevenueEntry? AdRevenue => payload as AdRevenueEntry;

    public PurchaseEntry? Purchase => payload as PurchaseEntry;

    public InstallationIdRequest? IdRequest => payload as InstallationIdRequest;

    public static PendingWrite ForEvent(
        DateTime timeUtc, string target, string name, KeyValuePair<string, object?>[]? parameters) =>
        new(PendingWriteKind.Event, timeUtc, target, name, parameters);

    public static PendingWrite ForUserProperty(DateTime timeUtc, string target, string name, string? value) =>
        new(PendingWriteKind.UserProperty, timeUtc, target, name, value);

    public static PendingWrite ForAdRevenue(DateTime timeUtc, AdRevenueEntry entry) =>
        new(PendingWriteKind.AdRevenue, timeUtc, AnalyticsTarget.Attribution, entry.Source, entry);

    public static PendingWrite ForPurchase(DateTime timeUtc, PurchaseEntry entry) =>
        new(PendingWriteKind.Purchase, timeUtc, AnalyticsTarget.Attribution, entry.ProductId, entry);

    public static PendingWrite ForInstallationId(DateTime timeUtc, InstallationIdRequest request) =>
        new(PendingWriteKind.InstallationId, timeUtc, string.Empty, request.Name, request);
}
