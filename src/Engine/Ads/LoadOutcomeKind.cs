namespace Holdout.Engine;

/// <summary>What a load hands back: an ad, an error, neither, or both at once.</summary>
public enum LoadOutcomeKind
{
    Fill,
    Error,
    Neither,
    Both,
}
