namespace Platform.Ads.Network;

/// <summary>How each adapter of the network finished initialising.</summary>
public sealed record InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> Adapters)
{
    public override string ToString() =>
        string.Join(", ", Adapters.Select(a => $"{a.Key}: {a.Value.State} ({a.Value.Description})"));
}
