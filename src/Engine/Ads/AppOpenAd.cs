namespace Holdout.Engine;

/// <summary>A full-screen ad meant for the moment the app comes back to the front.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(AdNetwork network, string adUnitId, AdOrientation orientation)
        : base(network, AdFormat.AppOpen, adUnitId) => Orientation = orientation;

    public AdOrientation Orientation { get; }

    public bool CanShow() => QueryCanShow();
    public void Show() => ShowCore(null);
    public void Destroy() => DestroyCore();
}
