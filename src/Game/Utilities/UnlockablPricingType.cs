namespace Holdout.Game;

/// <summary>Which currency a shop item is priced in. Every price in the game is in-game cash.</summary>
public enum UnlockablPricingType
{
    InGame = 0,
    RealWorld = 1,
}
