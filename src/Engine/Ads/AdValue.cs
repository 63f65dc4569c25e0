namespace Holdout.Engine;

/// <summary>What an ad earned, as a paid event reports it: a currency code and a whole value in micros.</summary>
public readonly record struct AdValue(string CurrencyCode, long Value);
