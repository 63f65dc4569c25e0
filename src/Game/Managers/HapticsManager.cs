using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Every vibration of the game goes through here and reaches the device only while the user's switch is on.
/// The switch is saved under "haptics_toggle" (on when nothing is saved) and held for the process in
/// <see cref="PersistentDataSO.hapticsOn"/>.
/// </summary>
public sealed class HapticsManager : Singleton<HapticsManager>
{
    private const long ConfirmationMilliseconds = 20;

    public Toggle hapticsToggle = null!;
    public PersistentDataSO persistentData = null!;

    protected override void Awake()
    {
        base.Awake();
        LoadHapticsToggleValue();
    }

    /// <summary>
    /// Loads the switch and shows it on the toggle through its notifying setter, so a toggle authored in the other
    /// state tells its bound handler, which saves the same value again.
    /// </summary>
    public void LoadHapticsToggleValue()
    {
        persistentData.hapticsOn = SaveStore.Load(StringUtility.HapticsToggleKey, true);
        hapticsToggle.IsOn = persistentData.hapticsOn;
    }

    /// <summary>Bound by content to the toggle's change; the confirmation buzz is felt only when switching on.</summary>
    public void OnHapticsToggleValueChanged(bool state)
    {
        persistentData.hapticsOn = state;
        SaveStore.Save(StringUtility.HapticsToggleKey, persistentData.hapticsOn);
        Vibrate(ConfirmationMilliseconds);
    }

    public void Vibrate(long durationInMilSec)
    {
        if (persistentData.hapticsOn) World.Current.Haptics.Vibrate(durationInMilSec, Vibration.DefaultAmplitude, cancelCurrent: false);
    }
}
