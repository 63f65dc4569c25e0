namespace Holdout.Engine;

/// <summary>What initialisation reports; the stand-in network is always ready once it completes.</summary>
public sealed record InitializationStatus(bool Ready);
