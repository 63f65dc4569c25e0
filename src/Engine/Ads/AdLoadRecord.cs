namespace Holdout.Engine;

/// <summary>One load as the network saw it, with the request configuration in force at the time.</summary>
public sealed record AdLoadRecord(AdFormat Format, string AdUnitId, AdOrientation? Orientation, RequestConfiguration Configuration, long Frame);
