namespace Holdout.Engine;

/// <summary>
/// An ad the network has handed out, with the events every format shares. The network raises them, on the main
/// thread when it has been told to, else on a worker thread.
/// </summary>
public abstract class AdObject
{
    private protected AdObject(AdNetwork network, AdFormat format, string adUnitId)
    {
        Network = network;
        Format = format;
        AdUnitId = adUnitId;
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action? ImpressionRecorded;
    public event Action? ClickRecorded;
    public event Action<AdValue>? Paid;

    private protected AdNetwork Network { get; }

    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseImpression() => ImpressionRecorded?.Invoke();
    internal void RaiseClick() => ClickRecorded?.Invoke();
    internal void RaisePaid(AdValue value) => Paid?.Invoke(value);
}
