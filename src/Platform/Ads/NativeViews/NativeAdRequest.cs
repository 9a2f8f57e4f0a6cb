/*
 * Collects targeting data through chained calls, each of which changes this same object and
 * returns it. The read-only properties expose the live collections, so values added later show
 * through them.
 */
namespace Platform.Ads.NativeViews;

/// <summary>The request a native view loads with, built the way the network's request builder builds one.</summary>
public sealed class NativeAdRequest
{
    private readonly List<string> keywords = [];
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> networkExtras = [];
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> customEventExtras = [];

    public IReadOnlyList<string> Keywords => keywords;

    public string RequestAgent { get; private set; } = "";

    /// <summary>Extras bundles by adapter class name.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> NetworkExtras => networkExtras;

    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> CustomEventExtras => customEventExtras;

    public NativeAdRequest AddKeyword(string keyword)
    {
        // Keywords keep the order they were added in, and duplicates stay.
        keywords.Add(keyword);
        return this;
    }

    public NativeAdRequest SetRequestAgent(string agent)
    {
        RequestAgent = agent;
        return this;
    }

    public NativeAdRequest AddNetworkExtrasBundle(string adapterClassName, IReadOnlyDictionary<string, string> bundle)
    {
        // A second bundle for the same adapter replaces the first instead of merging with it. The
        // bundle is kept by reference, so later changes by the caller show here too.
        networkExtras[adapterClassName] = bundle;
        return this;
    }

    public NativeAdRequest AddCustomEventExtrasBundle(string adapterClassName, IReadOnlyDictionary<string, string> bundle)
    {
        customEventExtras[adapterClassName] = bundle;
        return this;
    }
}
