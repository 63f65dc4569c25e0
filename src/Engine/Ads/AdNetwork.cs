namespace Holdout.Engine;

/// <summary>
/// The stand-in ad network the game runs on: it serves test ads from this process and sends nothing anywhere.
/// Loads answer after a latency with the outcomes its settings give; full-screen ads are drawn by the window as an
/// overlay with a countdown and a close button; banners are drawn as strips until destroyed.
/// </summary>
/// <remarks>
/// Every callback (initialisation, load results, ad events, rewards, the inspector) is made during the network's
/// per-frame update: on the main thread when <see cref="RaiseAdEventsOnMainThread"/> is on, else on a worker thread
/// that the frame waits for. App-state changes always reach their handlers on a worker thread.
/// </remarks>
public sealed class AdNetwork
{
    public const string AnotherAdShowing = "Another ad is already showing.";
    public const string InspectorAlreadyOpen = "The ad inspector is already open.";
    private static readonly Comparison<ScheduledAdCall> ByDue = ScheduledAdCall.Compare;
    private static readonly Reward GrantedReward = new("Reward", 1);

    private readonly World _world;
    private readonly List<ScheduledAdCall> _scheduled = new();
    private readonly List<ScheduledAdCall> _due = new();
    private readonly List<BannerView> _banners = new();
    private readonly List<FullScreenAd> _held = new();
    private readonly int[] _outcomeIndex = new int[5];
    private readonly object _appStateLock = new();
    private Action<AppState>[] _appStateHandlers = [];
    private AdSettings? _settings;
    private RandomService? _fillRandom;
    private AdExecutorPump? _pump;
    private Action<AdError?>? _inspectorDone;
    private long _sequence;
    private bool _tapPending;
    private System.Numerics.Vector2 _tap;
    private bool _pressHeld;
    private bool _gameHoldsPress;

    internal AdNetwork(World world)
    {
        _world = world;
        Executor = new AdMainThreadExecutor(world.Errors);
    }

    /// <summary>On: callbacks run on the main thread. Off: on a worker thread, where no world is current.</summary>
    public bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Recorded only: the desktop has nothing to pause.</summary>
    public bool PauseAppInBackground { get; set; }

    public RequestConfiguration Configuration { get; private set; } = RequestConfiguration.Default;
    public AdMainThreadExecutor Executor { get; }
    public AdJournal Journal { get; } = new();
    public LocalClock Clock { get; } = new();

    /// <summary>Read from <c>ads.json</c> in the data folder on first use, unless code has set them first.</summary>
    public AdSettings Settings
    {
        get => _settings ??= ReadSettings();
        set => _settings = value;
    }

    private AdSettings ReadSettings()
    {
        string folder;
        try
        {
            folder = _world.DataDirectory ?? KeyValueStore.DefaultDirectory();
        }
        catch (InvalidOperationException)
        {
            // No data folder at all: the save store says so; the ads keep their defaults.
            return new AdSettings();
        }
        return AdSettingsReader.ReadFile(Path.Combine(folder, AdSettings.FileName), _world.Messages);
    }

    /// <summary>Banner views made and not destroyed; the loaded ones are on screen.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>Loaded full-screen ads that can still be shown.</summary>
    public IReadOnlyList<FullScreenAd> HeldAds => _held;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdShowing? Showing { get; private set; }

    public bool InspectorOpen => _inspectorDone is not null;

    /// <summary>True while an ad covers the game and takes the pointer.</summary>
    public bool CoversScreen => Showing is not null || InspectorOpen;

    public int AppStateHandlerCount
    {
        get { lock (_appStateLock) return _appStateHandlers.Length; }
    }

    /// <summary>Raised on a worker thread each time the app goes to the background or comes back.</summary>
    public event Action<AppState> AppStateChanged
    {
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (_appStateLock) _appStateHandlers = [.. _appStateHandlers, value];
        }
        remove
        {
            lock (_appStateLock)
            {
                var index = Array.LastIndexOf(_appStateHandlers, value);
                if (index >= 0) _appStateHandlers = [.. _appStateHandlers[..index], .. _appStateHandlers[(index + 1)..]];
            }
        }
    }

    private double Now => _world.Time.RealTimeExact;
    private long Frame => _world.Time.FrameCount;

    public void SetRequestConfiguration(RequestConfiguration configuration) =>
        Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <summary>Starts the network; may be called again, and each handler is called once.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Journal.Add(new AdInitRecord(Configuration, RaiseAdEventsOnMainThread, PauseAppInBackground, AppStateHandlerCount));
        if (_pump is null)
        {
            var keeper = new GameObject("Ad Event Executor");
            _pump = keeper.AddComponent(new AdExecutorPump(Executor));
            _world.Scenes.KeepAcrossLoads(keeper);
        }
        if (Settings.InitLatency is double latency)
            Schedule(Now + latency, () => onComplete(new InitializationStatus(true)), "ad initialisation");
    }

    /// <summary>Tells every app-state handler, each in turn on one worker thread; returns when they are done.</summary>
    public void RaiseAppState(AppState state)
    {
        Action<AppState>[] handlers;
        lock (_appStateLock) handlers = _appStateHandlers;
        if (handlers.Length == 0) return;
        var failures = new List<Exception>();
        var worker = new Thread(() =>
        {
            foreach (var handler in handlers)
            {
                try { handler(state); }
                catch (Exception exception) { failures.Add(exception); }
            }
        }) { IsBackground = true, Name = "Ad app-state" };
        worker.Start();
        worker.Join();
        foreach (var failure in failures) _world.Errors.Report(failure, null, "app-state handler");
    }

    public BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        var banner = new BannerView(this, adUnitId, size, position);
        _banners.Add(banner);
        return banner;
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> onResult) =>
        LoadFullScreen(AdFormat.Interstitial, adUnitId, null, request, () => new InterstitialAd(this, adUnitId), onResult);

    public void LoadRewarded(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onResult) =>
        LoadFullScreen(AdFormat.Rewarded, adUnitId, null, request, () => new RewardedAd(this, adUnitId), onResult);

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> onResult) =>
        LoadFullScreen(AdFormat.RewardedInterstitial, adUnitId, null, request, () => new RewardedInterstitialAd(this, adUnitId), onResult);

    public void LoadAppOpen(string adUnitId, AdOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> onResult) =>
        LoadFullScreen(AdFormat.AppOpen, adUnitId, orientation, request, () => new AppOpenAd(this, adUnitId, orientation), onResult);

    /// <summary>Opens the inspector; <paramref name="onDone"/> gets null when the user closes it, or the error when it cannot open.</summary>
    public void OpenInspector(Action<AdError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Journal.InspectorOpens++;
        var failure = Settings.InspectorFailure ?? (InspectorOpen ? InspectorAlreadyOpen : null);
        if (failure is not null)
        {
            Schedule(Now, () => onDone(new AdError(failure)), "ad inspector");
            return;
        }
        _inspectorDone = onDone;
    }

    /// <summary>Test hook: the user clicked this ad.</summary>
    public void RaiseClick(AdObject ad) => Schedule(Now, ad.RaiseClick, "ad event");

    /// <summary>Test hook: this ad earned <paramref name="value"/>.</summary>
    public void RaisePaid(AdObject ad, AdValue value) => Schedule(Now, () => ad.RaisePaid(value), "ad event");

    /// <summary>Test hook: a banner's click opened full-screen content.</summary>
    public void RaiseBannerOpened(BannerView banner) => Schedule(Now, banner.RaiseOpened, "ad event");

    /// <summary>Test hook: the full-screen content a banner opened was closed.</summary>
    public void RaiseBannerClosed(BannerView banner) => Schedule(Now, banner.RaiseClosed, "ad event");

    internal void LoadBanner(BannerView banner, AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (banner.IsDestroyed) return;
        Journal.Add(new AdLoadRecord(AdFormat.Banner, banner.AdUnitId, null, Configuration, Frame));
        var outcome = NextOutcome(AdFormat.Banner);
        Schedule(Now + Settings.For(AdFormat.Banner).LoadLatency, () =>
        {
            if (banner.IsDestroyed) return;
            if (outcome.HasError)
            {
                banner.RaiseLoadFailed(new AdError(outcome.ErrorMessage));
            }
            else if (outcome.HasAd)
            {
                if (!banner.IsLoaded) banner.LoadedFrame = Frame;
                banner.IsLoaded = true;
                banner.RaiseLoaded();
            }
        }, "banner load result");
    }

    internal void DestroyBanner(BannerView banner)
    {
        Journal.AddDestroy(AdFormat.Banner);
        banner.IsDestroyed = true;
        _banners.Remove(banner);
    }

    internal bool CanShow(FullScreenAd ad)
    {
        Journal.CanShowQueries++;
        return ad.Showable;
    }

    internal void Show(FullScreenAd ad, Action<Reward>? onReward)
    {
        var showable = ad.Showable;
        Journal.Add(new AdShowRecord(ad.Format, ad.AdUnitId, showable, Frame));
        if (!showable) return;
        ad.Showable = false;
        _held.Remove(ad);
        var settings = Settings.For(ad.Format);
        var failure = settings.ShowFailure ?? (Showing is not null ? AnotherAdShowing : null);
        if (failure is not null)
        {
            Schedule(Now, () => ad.RaiseFailedToShow(new AdError(failure)), "ad event");
            return;
        }
        var rewarded = ad.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        Showing = new AdShowing(ad, onReward, Now, rewarded ? Math.Max(0, settings.Countdown) : 0, settings.Reward);
        Schedule(Now, ad.RaiseOpened, "ad event");
    }

    internal void Destroy(FullScreenAd ad)
    {
        Journal.AddDestroy(ad.Format);
        ad.Showable = false;
        ad.IsDestroyed = true;
        _held.Remove(ad);
    }

    /// <summary>
    /// At the start of a frame: while an ad covers the screen it takes the pointer and the steering keys, so the game
    /// sees no press and no steering; a press on a banner is the banner's. A press the game was holding when an ad
    /// came up ends for the game in that frame, as a lifted finger would, so nothing (a joystick) stays held behind
    /// the ad.
    /// </summary>
    internal void TakeInput(ref InputState input)
    {
        if (input.PointerDown)
        {
            if (CoversScreen)
            {
                _tap = input.PointerPosition;
                _tapPending = true;
                _pressHeld = true;
            }
            else if (BannerAt(input) is { } banner)
            {
                Schedule(Now, banner.RaiseClick, "ad event");
                _pressHeld = true;
            }
        }
        if (!_pressHeld && !CoversScreen)
        {
            _gameHoldsPress = (_gameHoldsPress || input.PointerDown) && !input.PointerUp && (input.PointerHeld || input.PointerDown);
            return;
        }
        if (CoversScreen) input.KeyAxes = default;
        var endGamePress = _gameHoldsPress && !input.PointerDown;
        if (endGamePress && input.PointerHeld && !input.PointerUp) _pressHeld = true;
        _gameHoldsPress = false;
        if (input.PointerUp || !input.PointerHeld && !input.PointerDown) _pressHeld = false;
        input.PointerDown = false;
        input.PointerHeld = false;
        input.PointerUp = endGamePress;
    }

    /// <summary>The network's per-frame update: callbacks that are due, impressions, rewards and the overlay's buttons.</summary>
    internal void Update()
    {
        RunDue();
        RecordBannerImpressions();
        if (Showing is { } showing) UpdateShowing(showing);
        else if (_tapPending && InspectorOpen && AdLayout.InspectorClose(_world.Input).Contains(_tap)) CloseInspector();
        _tapPending = false;
    }

    // Its own method: the closure would otherwise be made on every update.
    private void CloseInspector()
    {
        var done = _inspectorDone!;
        _inspectorDone = null;
        Dispatch(() => done(null), "ad inspector");
    }

    private void UpdateShowing(AdShowing showing)
    {
        var ad = showing.Ad;
        // The impression counts once the ad has been drawn: the frame after the first one that shows it, or sooner
        // when the user has already tapped it, since a tap means it was seen.
        if (showing.FirstFrame == 0) showing.FirstFrame = Frame;
        else RecordImpression(showing);
        if (_tapPending) RecordImpression(showing);
        if (showing.ImpressionDone && showing.Reward == RewardMoment.CountdownEnd && showing.CanClose(Now)) Grant(showing);
        if (!_tapPending) return;
        if (!AdLayout.CloseButton(_world.Input).Contains(_tap))
        {
            Dispatch(ad.RaiseClick, "ad event");
            return;
        }
        if (!showing.CanClose(Now)) return;
        if (showing.Reward == RewardMoment.Close) Grant(showing);
        Showing = null;
        Dispatch(ad.RaiseClosed, "ad event");
    }

    private void RecordImpression(AdShowing showing)
    {
        if (showing.ImpressionDone) return;
        showing.ImpressionDone = true;
        Dispatch(showing.Ad.RaiseImpression, "ad event");
    }

    private void Grant(AdShowing showing)
    {
        if (showing.Rewarded || showing.OnReward is not { } onReward) return;
        showing.Rewarded = true;
        Dispatch(() => onReward(GrantedReward), "ad reward");
    }

    private void RecordBannerImpressions()
    {
        for (var i = 0; i < _banners.Count; i++)
        {
            var banner = _banners[i];
            if (!banner.IsLoaded || banner.ImpressionDone || Frame <= banner.LoadedFrame) continue;
            banner.ImpressionDone = true;
            Dispatch(banner.RaiseImpression, "ad event");
        }
    }

    private BannerView? BannerAt(in InputState input)
    {
        for (var i = _banners.Count - 1; i >= 0; i--)
        {
            var banner = _banners[i];
            if (banner.IsLoaded && AdLayout.Banner(banner, input).Contains(input.PointerPosition)) return banner;
        }
        return null;
    }

    private void LoadFullScreen<T>(AdFormat format, string adUnitId, AdOrientation? orientation, AdRequest request, Func<T> create, Action<T?, AdError?> onResult)
        where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onResult);
        Journal.Add(new AdLoadRecord(format, adUnitId, orientation, Configuration, Frame));
        var outcome = NextOutcome(format);
        Schedule(Now + Settings.For(format).LoadLatency, () =>
        {
            var ad = outcome.HasAd ? create() : null;
            if (ad is not null) _held.Add(ad);
            onResult(ad, outcome.HasError ? new AdError(outcome.ErrorMessage) : null);
        }, "ad load result");
    }

    private LoadOutcome NextOutcome(AdFormat format)
    {
        var settings = Settings.For(format);
        if (settings.Outcomes is { Count: > 0 } outcomes)
        {
            var index = Math.Min(_outcomeIndex[(int)format]++, outcomes.Count - 1);
            return outcomes[index];
        }
        _fillRandom ??= new RandomService(Settings.Seed);
        return _fillRandom.Value < settings.FillProbability ? LoadOutcome.Fill : LoadOutcome.Error();
    }

    private void Schedule(double due, Action call, string during) => _scheduled.Add(new ScheduledAdCall(due, _sequence++, call, during));

    /// <summary>Runs, in order of due time, what was scheduled before this update and is due; what those calls schedule waits.</summary>
    private void RunDue()
    {
        if (_scheduled.Count == 0) return;
        var now = Now;
        var kept = 0;
        for (var i = 0; i < _scheduled.Count; i++)
        {
            var call = _scheduled[i];
            if (call.Due <= now) _due.Add(call);
            else _scheduled[kept++] = call;
        }
        if (_due.Count == 0) return;
        _scheduled.RemoveRange(kept, _scheduled.Count - kept);
        _due.Sort(ByDue);
        foreach (var call in _due) Dispatch(call.Call, call.During);
        _due.Clear();
    }

    /// <summary>Makes one callback on the thread the switch asks for.</summary>
    private void Dispatch(Action call, string during)
    {
        if (RaiseAdEventsOnMainThread)
        {
            try { call(); }
            catch (Exception exception) { _world.Errors.Report(exception, call.Target, during); }
            return;
        }
        DispatchOnWorker(call, during);
    }

    private void DispatchOnWorker(Action call, string during)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try { call(); }
            catch (Exception exception) { failure = exception; }
        }) { IsBackground = true, Name = "Ad callbacks" };
        worker.Start();
        worker.Join();
        if (failure is not null) _world.Errors.Report(failure, call.Target, during);
    }
}
