/*
 * Carries a purchase row's details; ProductId also becomes the row's name.
 */
namespace Platform.Analytics;

internal sealed record PurchaseEntry(double Revenue, string Currency, string ProductId, string TransactionId);
