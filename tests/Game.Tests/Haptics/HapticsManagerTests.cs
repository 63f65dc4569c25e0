/*
 * Checks how the vibration switch travels between the save data, the shared settings object, the
 * toggle and the device. Start builds a settings scene whose toggle is wired to the manager, and
 * tests then read the results through Saved, the persistent object and the requests the headless
 * device recorded. A value to be loaded must be saved before Start is called.
 */
namespace Holdout.Game.Tests.Haptics;

public sealed class HapticsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so saves and settings do not
    /// carry over.
    /// </summary>
    private readonly TempDataDirectory _data = new();
    private readonly PersistentDataSO _persistent = new();

    public void Dispose() => _data.Dispose();

    private (HeadlessHost Host, HapticsManager Manager, Toggle Toggle) Start(bool authoredOn)
    {
        var host = new HeadlessHost(dataDirectory: _data.Path);
        HapticsManager? manager = null;
        Toggle? toggle = null;
        host.Load(_ =>
        {
            var canvas = UiObject.CreateCanvas("settings");
            toggle = UiObject.Create("vibration", canvas.Transform).AddComponent<Toggle>();
            // Set without notifying, so authoring the toggle does not count as a flip.
            toggle.SetIsOnWithoutNotify(authoredOn);
            manager = new GameObject("haptics").AddComponent(new HapticsManager { hapticsToggle = toggle, persistentData = _persistent });
            toggle.OnValueChanged.AddWired(manager.OnHapticsToggleValueChanged);
        });
        return (host, manager!, toggle!);
    }

    private static IReadOnlyList<VibrationRequest> Felt(HeadlessHost host) => host.World.Haptics.Recent();

    /// <summary>
    /// Null means that the key was never written, which differs from a saved false.
    /// </summary>
    private bool? Saved => _data.ReadBack().KeyExists(StringUtility.HapticsToggleKey)
        ? _data.ReadBack().Load<bool>(StringUtility.HapticsToggleKey)
        : null;

    // saved: the value on disk before the scene starts, null for a first run.
    [Theory]
    [InlineData(null, true, true, null, 0)]
    [InlineData(null, false, true, true, 1)]
    [InlineData(true, true, true, true, 0)]
    [InlineData(true, false, true, true, 1)]
    [InlineData(false, false, false, false, 0)]
    [InlineData(false, true, false, false, 0)]
    public void The_switch_loads_onto_the_toggle_and_a_toggle_authored_otherwise_saves_it_again(
        bool? saved, bool authoredOn, bool expectedOn, bool? savedAfter, int buzzes)
    {
        if (saved is { } value) _data.ReadBack().Save(StringUtility.HapticsToggleKey, value);

        // With nothing saved and the toggle authored off, the switch defaults to on. The toggle
        // flips, and its handler saves true and buzzes once. A toggle authored on does not change,
        // so nothing is saved.
        var (host, manager, toggle) = Start(authoredOn);

        Assert.Same(manager, HapticsManager.Instance);
        Assert.Equal(expectedOn, _persistent.hapticsOn);
        Assert.Equal(expectedOn, toggle.IsOn);
        Assert.Equal(savedAfter, Saved);
        Assert.Equal(buzzes, Felt(host).Count);
        Assert.All(Felt(host), request => Assert.Equal(20, request.Milliseconds));
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void Flipping_the_toggle_saves_the_switch_and_only_switching_on_is_felt(bool from, bool to, int buzzes)
    {
        _data.ReadBack().Save(StringUtility.HapticsToggleKey, from);
        // Authored equal to the saved value, so loading causes no flip and the buzzes counted come
        // from the line below.
        var (host, _, toggle) = Start(authoredOn: from);

        toggle.IsOn = to;

        Assert.Equal(to, _persistent.hapticsOn);
        Assert.Equal(to, Saved);
        Assert.Equal(buzzes, Felt(host).Count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_vibration_reaches_the_device_only_while_the_switch_is_on(bool on, int felt)
    {
        _data.ReadBack().Save(StringUtility.HapticsToggleKey, on);
        var (host, manager, _) = Start(authoredOn: on);

        // Larger than an int can hold, so a narrowing anywhere on the way would change the
        // recorded length.
        manager.Vibrate(5_000_000_000L);

        Assert.Equal(felt, Felt(host).Count);
        // RealTime is zeroed because the moment of the request is not under test.
        if (felt > 0) Assert.Equal(new VibrationRequest(5_000_000_000L, -1, false, 0), Felt(host)[0] with { RealTime = 0 });
    }
}
