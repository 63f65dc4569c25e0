using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The player's cash, broadcast with each new total.</summary>
public sealed class WalletSO : DataAsset
{
    public float Cash;

    /// <summary>Optional; raised with the new total at every change. It keeps no value for late listeners.</summary>
    public FloatEvent? broadcastCashEvent { private get; init; }

    /// <summary>Adds any amount, negative ones included; the purchase rule lives with the economy.</summary>
    public void UpdateAmount(float num)
    {
        Cash += num;
        broadcastCashEvent?.Raise(Cash);
    }

    /// <summary>Zeroes the cash in memory without a broadcast.</summary>
    public void ResetValues() => Cash = 0f;
}
