using System.Numerics;
using Holdout.Game.Tests.Ads;
using Holdout.Game.Tests.Audio;

namespace Holdout.Game.Tests.Panels;

/// <summary>
/// A small scene for one panel: a screen canvas with the game and menu panel parents, the panel manager, the economy
/// (with the cash saved before it starts), the audio service, the toast, an event system and, when asked, the ad
/// manager on the stand-in network (its first ads load within a second). The test adds
/// its panel under one of the parents. Quitting at dispose clears the services' registrations.
/// </summary>
internal sealed class PanelScene : IDisposable
{
    public const float Slide = 0.25f;
    public static readonly Vector2 Centre = new(270f, 480f);

    private readonly TempDataDirectory _data = new();

    public PanelScene(Action<PanelScene> addPanel, float cash = 0f, float step = 1f / 60f, bool ads = false)
    {
        Wallet = new WalletSO { Name = "wallet", broadcastCashEvent = CashChanged };
        _data.ReadBack().Save(StringUtility.CashKey, cash);
        Host = new HeadlessHost(step: step, dataDirectory: _data.Path);
        Host.World.Log.Output = EngineLog;
        Host.Load(_ =>
        {
            UiObject.CreateEventSystem();
            var canvas = UiObject.CreateCanvas("ui");
            GameParent = Stretched("game panels", canvas.Transform);
            MenuParent = Stretched("menu panels", canvas.Transform);
            Manager = new GameObject("panel manager").AddComponent(new PanelManager { gameUIParent = GameParent, preGameUIParent = MenuParent, tweenSpeed = Slide });
            Economy = new GameObject("economy").AddComponent(new EconomyManager { wallet = Wallet });
            AddAudio();
            AddToast(canvas.Transform);
            if (ads) Ads = AdScene.NewManager();
            addPanel(this);
        });
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public StringWriter EngineLog { get; } = new();
    public FloatEvent CashChanged { get; } = new() { Name = "cash changed" };
    public WalletSO Wallet { get; }
    public PersistentDataSO Stats { get; } = new() { Name = "stats" };
    public GameEvent Revive { get; } = new() { Name = "revive" };
    public Transform GameParent { get; private set; } = null!;
    public Transform MenuParent { get; private set; } = null!;
    public PanelManager Manager { get; private set; } = null!;
    public EconomyManager Economy { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public GameObject Toast { get; private set; } = null!;
    public Text ToastText { get; private set; } = null!;
    public Dictionary<string, AudioClip> Clips { get; } = new();
    public AdMobManager? Ads { get; private set; }
    public string SaveFolder => _data.Path;

    public static PanelInfoSO Info(PanelType own, params PanelType[] toggles) => new() { OwnPanelType = own, PanelsToToggle = toggles.ToList() };

    /// <summary>A hidden, centred, full-screen panel object under the parent, for the test to put its panel on.</summary>
    public static GameObject PanelObject(string name, Transform parent)
    {
        var gameObject = Stretched(name, parent).GameObject;
        gameObject.AddComponent(new Image { Color = new Vector4(0f, 0f, 0f, 0.5f) });
        gameObject.SetActive(false);
        return gameObject;
    }

    public static Text Label(string name, Transform parent) => UiObject.Create(name, parent).AddComponent(new Text());

    /// <summary>A 100 x 60 button centred at the point of a 540 x 960 screen.</summary>
    public static Button ButtonAt(string name, Transform parent, Vector2 screenPoint)
    {
        var image = TestUi.Box(name, parent, screenPoint.X - 50f, screenPoint.Y - 30f, 100f, 60f);
        return image.GameObject.AddComponent(new Button());
    }

    public void Open(PanelInfoSO info)
    {
        Manager.OpenSpecifiedPanel(info);
        Host.RunSeconds(Slide + 0.05f);
    }

    /// <summary>Presses the close button of the full-screen test ad.</summary>
    public void CloseAd() => Host.Tap(AdLayout.CloseButton(Host.World.Input).Center);

    public void Dispose()
    {
        Host.Quit();
        _data.Dispose();
    }

    private static Transform Stretched(string name, Transform parent)
    {
        var gameObject = UiObject.Create(name, parent);
        gameObject.GetRectTransform().Stretch();
        return gameObject.Transform;
    }

    private void AddAudio()
    {
        var audio = new GameObject("audio");
        Audio = audio.AddComponent(new AudioManager
        {
            musicSource = audio.AddComponent(new AudioSource()),
            effectsSource = audio.AddComponent(new AudioSource()),
            audioClipDB = SoundTable.Make("panel sounds", Clips, StringUtility.PurchaseSuccessfulSFX, StringUtility.ButtonTapSFX),
            defaultMusicVolume = 0.5f,
            defaultEffectsVolume = 0.5f,
        });
    }

    private void AddToast(Transform canvas)
    {
        Toast = UiObject.Create("toast", canvas);
        ToastText = Label("toast text", Toast.Transform);
        Toast.SetActive(false);
        new GameObject("notifications").AddComponent(new NotificationManager { notif = Toast, notifText = ToastText });
    }
}
