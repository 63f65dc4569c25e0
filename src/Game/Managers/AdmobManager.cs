using System.Diagnostics.CodeAnalysis;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The game's one ad service: it starts the ad network, loads and shows the banner, interstitial, rewarded,
/// rewarded interstitial and app-open ads, writes a status line for every step and answer, and passes the
/// network's events on to the game.
/// </summary>
/// <remarks>
/// Status lines go to the engine log even while the game has it switched off, each twice: at once, then from the
/// network's main-thread executor. The network raises ad events on the main thread (switched on at start-up); only
/// the app-state handler runs on another thread, and it touches nothing of the manager but the two references set
/// before it was added. Nothing here uses the manager's scene object, so a manager whose scene has gone keeps working.
/// </remarks>
public sealed class AdMobManager : Singleton<AdMobManager>
{
    private const string PaidFormat = "{0} (currency: {1}, value: {2}";
    private const string UmpSceneName = "GoogleUmpScene";

    // One do-nothing handler for every rewarded interstitial: its reward is not used.
    private static readonly Action<Reward> IgnoreReward = _ => { };

    private readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);
    private DateTime appOpenExpireTime;
    private AppOpenAd? appOpenAd;
    private BannerView? bannerView;
    private InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;
    private RewardedInterstitialAd? rewardedInterstitialAd;
#pragma warning disable CS0169 // Authored with the manager; nothing reads or writes it.
    private float deltaTime;
#pragma warning restore CS0169

    public readonly EngineEvent OnAdLoadedEvent = new();
    public readonly EngineEvent OnAdFailedToLoadEvent = new();
    public readonly EngineEvent OnAdOpeningEvent = new();
    public readonly EngineEvent OnAdFailedToShowEvent = new();
    public readonly EngineEvent OnUserEarnedRewardEvent = new();
    public readonly EngineEvent OnAdClosedEvent = new();

    public bool showFpsMeter { get; init; } = true;
    public GameEvent? adRewardEvent { private get; init; }

    public string bannerAdUnitId { private get; init; } = "";
    public string interstitialAdUnitId { private get; init; } = "";
    public string rewardedAdUnitId { private get; init; } = "";
    public string rewardedInterstitialAdUnitId { private get; init; } = "";
    public string appOpenAdUnitId { private get; init; } = "";
    public string adTestDeviceId { private get; init; } = "";

    private AdNetwork? _network;
    private EngineLog? _log;

    // The held rewarded ad has been asked to show: it is spent whether the show worked or failed.
    private bool _rewardedAdSpent;

    /// <summary>True only while the held rewarded ad can still be shown: loaded, and not yet shown or failed to show.</summary>
    public bool IsRewardedAdReady => rewardedAd is not null && !_rewardedAdSpent;

    /// <summary>Whether the held app-open ad may be shown now: held, showable and not yet expired by the local clock.</summary>
    public bool IsAppOpenAdAvailable =>
        appOpenAd is not null && appOpenAd.CanShow() && Network.Clock.Now < appOpenExpireTime;

    private AdNetwork Network => _network ??= World.Current.Ads;
    private EngineLog EngineLog => _log ??= World.Current.Log;

    protected override void Start()
    {
        _network = World.Current.Ads;
        _log = World.Current.Log;
        _network.RaiseAdEventsOnMainThread = true;
        _network.PauseAppInBackground = true;
        var deviceIds = new List<string> { "SIMULATOR", adTestDeviceId };
        _network.SetRequestConfiguration(new RequestConfiguration("MA", deviceIds));
        _network.Initialize(HandleInitCompleteAction);
        _network.AppStateChanged += OnAppStateChanged;
    }

    private void HandleInitCompleteAction(InitializationStatus status)
    {
        EngineLog.WriteAlways("Initialization complete.");
        Network.Executor.Enqueue(() =>
        {
            EngineLog.WriteAlways("Initialization complete.");
            RequestAndLoadRewardedAd();
            RequestBannerAd();
            RequestAndLoadInterstitialAd();
            RequestAndLoadAppOpenAd();
        });
    }

    private static AdRequest CreateAdRequest() => new();

    private void PrintStatus(string message)
    {
        var log = EngineLog;
        log.WriteAlways(message);
        Network.Executor.Enqueue(() => log.WriteAlways(message));
    }

    private void PrintPaid(string kind, AdValue value) =>
        PrintStatus(string.Format(System.Globalization.CultureInfo.InvariantCulture, PaidFormat, kind, value.CurrencyCode, value.Value));

    /// <summary>Writes why a load brought no ad, when it did not; true when there is an ad to keep.</summary>
    private bool Loaded<TAd>(string kind, [NotNullWhen(true)] TAd? ad, AdError? error) where TAd : FullScreenAd
    {
        if (error is not null)
        {
            PrintStatus(kind + " failed to load with error: " + error.Message);
            return false;
        }
        if (ad is null)
        {
            PrintStatus(kind + " failed to load.");
            return false;
        }
        return true;
    }

    /// <summary>The lines every full-screen ad writes alike: its clicks, failed shows and paid events.</summary>
    private void PrintShowEvents(string kind, FullScreenAd ad)
    {
        ad.ClickRecorded += () => PrintStatus(kind + " recorded a click.");
        ad.FailedToShow += showError => PrintStatus(kind + " failed to show with error: " + showError.Message);
        ad.Paid += value => PrintPaid(kind + " received a paid event.", value);
    }

    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        bannerView?.Destroy();
        var view = Network.CreateBanner(bannerAdUnitId, AdSize.Banner, AdPosition.Top);
        bannerView = view;
        view.Loaded += () =>
        {
            PrintStatus("Banner ad loaded.");
            OnAdLoadedEvent.Invoke();
        };
        view.LoadFailed += error =>
        {
            PrintStatus("Banner ad failed to load with error: " + error.Message);
            OnAdFailedToLoadEvent.Invoke();
        };
        view.ImpressionRecorded += () => PrintStatus("Banner ad recorded an impression.");
        view.ClickRecorded += () => PrintStatus("Banner ad recorded a click.");
        view.Opened += () =>
        {
            PrintStatus("Banner ad opening.");
            OnAdOpeningEvent.Invoke();
        };
        view.Closed += () =>
        {
            PrintStatus("Banner ad closed.");
            OnAdClosedEvent.Invoke();
        };
        view.Paid += value => PrintPaid("Banner ad received a paid event.", value);
        view.Load(CreateAdRequest());
    }

    public void DestroyBannerAd() => bannerView?.Destroy();

    public void RequestAndLoadInterstitialAd()
    {
        PrintStatus("Requesting Interstitial ad.");
        interstitialAd?.Destroy();
        Network.LoadInterstitial(interstitialAdUnitId, CreateAdRequest(), (ad, error) =>
        {
            if (!Loaded("Interstitial ad", ad, error)) return;
            PrintStatus("Interstitial ad loaded.");
            interstitialAd = ad;
            ad.Opened += () =>
            {
                PrintStatus("Interstitial ad opening.");
                OnAdOpeningEvent.Invoke();
            };
            ad.Closed += () =>
            {
                PrintStatus("Interstitial ad closed.");
                OnAdClosedEvent.Invoke();
            };
            ad.ImpressionRecorded += () =>
            {
                PrintStatus("Interstitial ad recorded an impression.");
                Time.TimeScale = 1f;
                RequestAndLoadInterstitialAd();
            };
            PrintShowEvents("Interstitial ad", ad);
        });
    }

    public void ShowInterstitialAd()
    {
        if (interstitialAd is not null && interstitialAd.CanShow()) interstitialAd.Show();
        else PrintStatus("Interstitial ad is not ready yet.");
    }

    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    public void RequestAndLoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        Network.LoadRewarded(rewardedAdUnitId, CreateAdRequest(), (ad, error) =>
        {
            if (!Loaded("Rewarded ad", ad, error)) return;
            PrintStatus("Rewarded ad loaded.");
            rewardedAd = ad;
            _rewardedAdSpent = false;
            ad.Opened += () =>
            {
                PrintStatus("Rewarded ad opening.");
                OnAdOpeningEvent.Invoke();
            };
            ad.Closed += () =>
            {
                PrintStatus("Rewarded ad closed.");
                OnAdClosedEvent.Invoke();
            };
            ad.ImpressionRecorded += RequestAndLoadRewardedAd;
            PrintShowEvents("Rewarded ad", ad);
        });
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is null)
        {
            PrintStatus("Rewarded ad is not ready yet.");
            return;
        }
        _rewardedAdSpent = true;
        rewardedAd.Show(_ => OnUserEarnedRewardEvent.Invoke());
    }

    public void RequestAndLoadRewardedInterstitialAd()
    {
        PrintStatus("Requesting Rewarded Interstitial ad.");
        Network.LoadRewardedInterstitial(rewardedInterstitialAdUnitId, CreateAdRequest(), (ad, error) =>
        {
            if (!Loaded("Rewarded intersitial ad", ad, error)) return;
            PrintStatus("Rewarded interstitial ad loaded.");
            rewardedInterstitialAd = ad;
            ad.Opened += () =>
            {
                PrintStatus("Rewarded intersitial ad opening.");
                OnAdOpeningEvent.Invoke();
            };
            ad.Closed += () =>
            {
                PrintStatus("Rewarded intersitial ad closed.");
                OnAdClosedEvent.Invoke();
                RequestAndLoadRewardedInterstitialAd();
            };
            ad.ImpressionRecorded += () =>
            {
                PrintStatus("Rewarded intersitial ad recorded an impression.");
                RequestAndLoadRewardedInterstitialAd();
            };
            PrintShowEvents("Rewarded intersitial ad", ad);
        });
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is null)
        {
            PrintStatus("Rewarded Interstitial ad is not ready yet.");
            return;
        }
        rewardedInterstitialAd.Show(IgnoreReward);
    }

    public void RequestAndLoadAppOpenAd()
    {
        PrintStatus("Requesting App Open ad.");
        if (appOpenAd is not null) DestroyAppOpenAd();
        Network.LoadAppOpen(appOpenAdUnitId, AdOrientation.Portrait, CreateAdRequest(), (ad, error) =>
        {
            if (!Loaded("App open ad", ad, error)) return;
            PrintStatus("App Open ad loaded. Please background the app and return.");
            appOpenAd = ad;
            appOpenExpireTime = Network.Clock.Now + APPOPEN_TIMEOUT;
            ad.Opened += () =>
            {
                PrintStatus("App open ad opened.");
                OnAdOpeningEvent.Invoke();
            };
            ad.Closed += () =>
            {
                PrintStatus("App open ad closed.");
                OnAdClosedEvent.Invoke();
            };
            ad.ImpressionRecorded += () => PrintStatus("App open ad recorded an impression.");
            PrintShowEvents("App open ad", ad);
        });
    }

    public void DestroyAppOpenAd()
    {
        if (appOpenAd is null) return;
        appOpenAd.Destroy();
        appOpenAd = null;
    }

    public void ShowAppOpenAd()
    {
        if (IsAppOpenAdAvailable) appOpenAd!.Show();
    }

    /// <summary>Runs on the network's app-state thread: it writes its line and leaves the rest to the main thread.</summary>
    public void OnAppStateChanged(AppState state)
    {
        _log!.WriteAlways("App State is " + state);
        _network!.Executor.Enqueue(() =>
        {
            if (state == AppState.Foreground) ShowAppOpenAd();
        });
    }

    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        Network.OpenInspector(error =>
        {
            if (error is not null) PrintStatus("Ad inspector failed to open with error: " + error);
            else PrintStatus("Ad inspector opened successfully.");
        });
    }

    public void LoadUmpScene() => SceneManager.LoadScene(UmpSceneName);
}
