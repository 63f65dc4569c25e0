using Holdout.Engine;

namespace Holdout.Game;

/// <summary>An item the shop sells for in-game cash.</summary>
public abstract class UnlockableDataSO : DataAsset
{
    public bool IsUnlocked;

    /// <summary>Id of the picture shown in the shop.</summary>
    public string? ItemSprite;

    /// <summary>Display name, and the item's identifier in the saved list of unlocked weapons.</summary>
    public string ItemName = "";

    /// <summary>Price in in-game cash.</summary>
    public float ItemPrice;
}
