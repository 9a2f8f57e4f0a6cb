namespace Platform.Ads.Network;

/// <summary>The revenue of one paid event.</summary>
/// <param name="Value">Micros of the currency unit.</param>
/// <param name="CurrencyCode">ISO 4217 code.</param>
public sealed record AdValue(long Value, AdValuePrecision Precision, string CurrencyCode);
