/*
 * Tags each queued row, with one kind per PendingWrite factory method.
 */
namespace Platform.Analytics;

internal enum PendingWriteKind
{
    Event,
    UserProperty,
    AdRevenue,
    Purchase,
    InstallationId,
}
