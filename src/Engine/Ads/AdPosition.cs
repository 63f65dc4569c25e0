namespace Holdout.Engine;

/// <summary>Where a banner sits: centred at the top or bottom edge of the safe area.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
