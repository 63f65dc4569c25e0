namespace Holdout.Engine;

/// <summary>A banner strip. Once loaded it is drawn at its position until it is destroyed.</summary>
public sealed class BannerView : AdObject
{
    internal BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position)
        : base(network, AdFormat.Banner, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Frame in which the banner first had an ad; its impression counts once it has been drawn.</summary>
    internal long LoadedFrame { get; set; }
    internal bool ImpressionDone { get; set; }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;

    public void Load(AdRequest request) => Network.LoadBanner(this, request);

    /// <summary>Takes the banner off the screen; destroying it again is accepted and does nothing.</summary>
    public void Destroy() => Network.DestroyBanner(this);

    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseLoadFailed(AdError error) => LoadFailed?.Invoke(error);
}
