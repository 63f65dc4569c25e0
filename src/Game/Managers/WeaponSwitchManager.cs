using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Builds the in-run weapon buttons from the unlocked weapons.</summary>
public sealed class WeaponSwitchManager : Behaviour
{
    public void PopulateWeaponSwitchButtons()
    {
    }
}
