/*
 * Carries one ad_revenue row; its texts must be non-null, like the columns.
 */
namespace Platform.Analytics;

internal sealed record AdRevenueEntry(
    string Source, double Revenue, string Currency, string Network, string Unit, string Placement);
