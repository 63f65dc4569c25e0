namespace Holdout.Desktop;

/// <summary>What a game learns at start: its random seed, where to save, and whether time is fixed-step.</summary>
public sealed record GameStartInfo(int Seed, string DataDirectory, bool FixedStep);
