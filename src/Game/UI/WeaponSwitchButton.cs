using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// One weapon's button in the row: shows the weapon's name, equips it when tapped and shows whether it is selected.
/// The template wires a tap to raise <see cref="buttonTappedEvent"/> with the button's object, and every button
/// answers that event with <see cref="OnButtonTapped"/>.
/// </summary>
public sealed class WeaponSwitchButton : Behaviour
{
    public Text weaponName { get; init; } = null!;
    public Button buttonComp { get; init; } = null!;
    public Image buttonImg { get; init; } = null!;
    public WeaponDataSO? linkedWeaponData { get; private set; }
    public Vector4 defaultColor { get; init; }
    public Vector4 selectedColor { get; init; }
    public GameObjectEvent? buttonTappedEvent { get; init; }

    /// <summary>Replaces the listeners code added before; those wired on the template stay.</summary>
    public void Init(WeaponDataSO weaponData, Action func)
    {
        linkedWeaponData = weaponData;
        weaponName.Content = weaponData.ItemName ?? "";
        buttonComp.OnClick.RemoveAllListeners();
        buttonComp.OnClick.AddListener(func);
    }

    public void OnButtonTapped(GameObject otherObject) =>
        buttonImg.Color = otherObject == GameObject ? selectedColor : defaultColor;

    public void SetSelectedColor() => buttonImg.Color = selectedColor;
}
