namespace Holdout.Engine;

/// <summary>
/// A loaded full-screen ad. It shows at most once: a show uses it up, and so does a destroy; a show of a used-up ad
/// does nothing and calls nothing.
/// </summary>
public abstract class FullScreenAd : AdObject
{
    private protected FullScreenAd(AdNetwork network, AdFormat format, string adUnitId)
        : base(network, format, adUnitId)
    {
    }

    public event Action<AdError>? FailedToShow;

    /// <summary>False once shown or destroyed.</summary>
    internal bool Showable { get; set; } = true;
    internal bool IsDestroyed { get; set; }

    internal void RaiseFailedToShow(AdError error) => FailedToShow?.Invoke(error);

    private protected bool QueryCanShow() => Network.CanShow(this);
    private protected void ShowCore(Action<Reward>? onReward) => Network.Show(this, onReward);
    private protected void DestroyCore() => Network.Destroy(this);
}
