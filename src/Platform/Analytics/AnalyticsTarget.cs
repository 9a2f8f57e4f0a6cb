namespace Platform.Analytics;

/// <summary>The values of the <c>target</c> column: which outside service a row stands for.</summary>
public static class AnalyticsTarget
{
    public const string Analytics = "analytics";

    public const string Attribution = "attribution";
}
