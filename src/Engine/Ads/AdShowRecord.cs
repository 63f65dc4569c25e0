namespace Holdout.Engine;

/// <summary>One show request; <see cref="Showed"/> is false when the ad had already been used up.</summary>
public sealed record AdShowRecord(AdFormat Format, string AdUnitId, bool Showed, long Frame);
