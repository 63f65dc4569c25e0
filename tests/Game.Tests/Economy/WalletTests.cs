/*
 * Checks the wallet by itself, without a scene: changes add to the total and broadcast it, while a
 * reset stays silent.
 */
namespace Holdout.Game.Tests.Economy;

public class WalletTests
{
    // Event listeners are kept per world.
    private readonly World _world = new();

    /// <summary>
    /// From 20, changes of 5 and -7.5 broadcast 25 and then 17.5, totals rather than differences. A
    /// change of 0 still broadcasts, and -50 gives -30 because the wallet does not stop at zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, new[] { 20f })]
    [InlineData(new[] { 5f, -7.5f }, new[] { 25f, 17.5f })]
    [InlineData(new[] { -50f }, new[] { -30f })]
    public void Every_change_broadcasts_the_total_after_it(float[] changes, float[] expectedBroadcasts)
    {
        var heard = new List<float>();
        var cashEvent = new FloatEvent();
        cashEvent.Register(heard.Add);
        var wallet = new WalletSO { Cash = 20f, broadcastCashEvent = cashEvent };

        foreach (var change in changes) wallet.UpdateAmount(change);

        Assert.Equal(expectedBroadcasts, heard);
        Assert.Equal(expectedBroadcasts[^1], wallet.Cash);
    }

    [Fact]
    public void Reset_zeroes_the_cash_silently_and_a_wallet_without_an_event_still_counts()
    {
        var heard = new List<float>();
        var cashEvent = new FloatEvent();
        cashEvent.Register(heard.Add);
        var wallet = new WalletSO { Cash = 20f, broadcastCashEvent = cashEvent };
        // This wallet has no event assigned, so its update must skip the broadcast rather than
        // fail.
        var silent = new WalletSO();

        wallet.ResetValues();
        silent.UpdateAmount(3f);

        Assert.Equal(0f, wallet.Cash);
        Assert.Empty(heard);
        Assert.Equal(3f, silent.Cash);
    }
}
