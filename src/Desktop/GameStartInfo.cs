using Holdout.Engine;

namespace Holdout.Desktop;

/// <summary>What a game learns at start: its random seed, the save folder opened for it, and whether time is fixed-step.</summary>
public sealed record GameStartInfo(int Seed, SaveFolder SaveFolder, bool FixedStep);
