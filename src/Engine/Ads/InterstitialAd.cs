namespace Holdout.Engine;

/// <summary>A full-screen ad the user can close at once.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string adUnitId) : base(network, AdFormat.Interstitial, adUnitId) { }

    public bool CanShow() => QueryCanShow();
    public void Show() => ShowCore(null);
    public void Destroy() => DestroyCore();
}
