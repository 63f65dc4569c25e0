namespace Holdout.Engine;

/// <summary>
/// The stand-in network's settings, from an optional <c>ads.json</c> in the data folder or set by code.
/// Unit ids left null mean the ids the game ships with.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "ads.json";

    private readonly AdFormatSettings[] _formats =
        [new AdFormatSettings(), new AdFormatSettings(), new AdFormatSettings(), new AdFormatSettings(), new AdFormatSettings()];

    public string? BannerAdUnitId { get; set; }
    public string? InterstitialAdUnitId { get; set; }
    public string? RewardedAdUnitId { get; set; }
    public string? RewardedInterstitialAdUnitId { get; set; }
    public string? AppOpenAdUnitId { get; set; }
    public string? AdTestDeviceId { get; set; }

    /// <summary>Real seconds from initialise to its completion; null means it never completes.</summary>
    public double? InitLatency { get; set; } = 0;

    /// <summary>When set, the ad inspector fails to open with this text.</summary>
    public string? InspectorFailure { get; set; }

    /// <summary>Seeds the fill-probability draws, so runs repeat.</summary>
    public int Seed { get; set; }

    public AdFormatSettings For(AdFormat format) => _formats[(int)format];
}
