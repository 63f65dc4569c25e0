/*
 * Checks the row of weapon buttons: which weapons get one, which is coloured as selected, and what
 * a tap does to the player's weapon. Scene builds a catalogue, a player and a switch manager, but
 * the row stays empty until a test calls PopulateWeaponSwitchButtons. A tap raises one shared
 * event with the tapped button's object; every button hears it and sets its own colour, and the
 * player's weapon changes. Replaced buttons leave the row at the end of the frame, so tests run a
 * frame before they look at the result.
 */
using System.Numerics;

namespace Holdout.Game.Tests.Combat;

public class WeaponSwitchTests
{
    private static readonly Vector4 Plain = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Vector4 Selected = new(1f, 0.8f, 0f, 1f);

    private sealed class SwitchScene
    {
        public HeadlessHost Host = null!;
        public WeaponSwitchManager Switch = null!;
        public ArmedPlayer Player = null!;
        public Transform Row = null!;
        public List<WeaponDataSO> Catalogue = null!;

        /// <summary>
        /// Returns the buttons in row order. Buttons already marked as destroyed are skipped,
        /// because they remain children of the row until the frame ends.
        /// </summary>
        public List<WeaponSwitchButton> Buttons()
        {
            var buttons = new List<WeaponSwitchButton>();
            foreach (var child in Row.Children)
                if (child.GameObject.GetComponent<WeaponSwitchButton>() is { } button && !child.GameObject.IsDestroyed) buttons.Add(button);
            return buttons;
        }
    }

    /// <summary>The button template, wired as content wires it: a tap raises the tapped event and every button listens.</summary>
    private static ObjectTemplate<WeaponSwitchButton> ButtonTemplate(GameObjectEvent tapped) => new("weapon button", go =>
    {
        var label = UiObject.Create("label", go.Transform).AddComponent(new Text());
        var image = go.AddComponent(new Image());
        var button = go.AddComponent(new Button());
        var switchButton = go.AddComponent(new WeaponSwitchButton
        {
            weaponName = label,
            buttonComp = button,
            buttonImg = image,
            defaultColor = Plain,
            selectedColor = Selected,
            buttonTappedEvent = tapped,
        });
        // Passes the button's own object along, which is how each listener can tell whether it was
        // the one tapped.
        button.OnClick.AddWiredListener(() => tapped.Raise(go));
        // Every button made from this template listens to the same event, so one tap also reaches
        // the buttons that must lose their selected colour.
        var listener = go.AddComponent(new GameEventListener<GameObject> { Event = tapped });
        listener.Response.AddWired(switchButton.OnButtonTapped);
    });

    /// <summary>
    /// The order of the arguments becomes the catalogue order, which decides both the button order
    /// and which weapon counts as the first entry.
    /// </summary>
    private static SwitchScene Scene(params (string Name, bool Unlocked)[] weapons)
    {
        var scene = new SwitchScene { Host = CombatScene.Host(), Catalogue = new List<WeaponDataSO>() };
        foreach (var (name, unlocked) in weapons)
        {
            var data = Weapons.Rifle(name: name);
            data.IsUnlocked = unlocked;
            scene.Catalogue.Add(data);
        }
        // Made once per scene and captured by the template, so buttons from a later rebuild share
        // it too.
        var tapped = new GameObjectEvent();
        scene.Host.Load(_ =>
        {
            CombatScene.Pools();
            // The starting weapon is not in the catalogue, so a first tap on any button is a real
            // change of weapon.
            scene.Player = ArmedPlayer.Create(Weapons.Rifle(name: "Default"));
            var row = UiObject.Create("row");
            scene.Row = row.Transform;
            scene.Switch = new GameObject("switch").AddComponent(new WeaponSwitchManager
            {
                weaponSwitchButtonParent = row.Transform,
                buttonPrefab = ButtonTemplate(tapped),
                unlockablesDB = new UnlockablesDatabaseSO { AvailableWeapons = scene.Catalogue },
            });
        });
        scene.Host.Frames(2);
        return scene;
    }

    private static string Label(WeaponSwitchButton button) => button.weaponName.Content;

    /// <summary>
    /// The last value is the index of the selected button, or -1 for none. Selection belongs to the
    /// first catalogue entry and not to the first button: with Pistol locked, the row shows Shotgun
    /// and Rocket and neither is selected. An empty name still gets its button.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Pistol", "Shotgun", "Rocket" }, new[] { true, true, true }, new[] { "Pistol", "Shotgun", "Rocket" }, 0)]
    [InlineData(new[] { "Pistol", "Shotgun", "Rocket" }, new[] { false, true, true }, new[] { "Shotgun", "Rocket" }, -1)]
    [InlineData(new[] { "Pistol", "Shotgun", "Rocket" }, new[] { true, false, true }, new[] { "Pistol", "Rocket" }, 0)]
    [InlineData(new[] { "Pistol", "Shotgun" }, new[] { false, false }, new string[0], -1)]
    [InlineData(new[] { "", "Shotgun" }, new[] { true, true }, new[] { "", "Shotgun" }, 0)]
    public void The_row_has_one_button_per_unlocked_weapon_in_catalogue_order_and_only_the_first_entry_starts_selected(
        string[] names, bool[] unlocked, string[] labels, int selectedButton)
    {
        // Pairs names and flags by position; Zip stops at the shorter array, so a row must give as
        // many flags as names.
        var scene = Scene(names.Zip(unlocked).ToArray());

        scene.Switch.PopulateWeaponSwitchButtons();

        var buttons = scene.Buttons();
        Assert.Equal(labels, buttons.Select(Label));
        // Checks each button both ways, so an extra selected button fails as surely as a missing
        // one.
        for (var i = 0; i < buttons.Count; i++)
            Assert.Equal(i == selectedButton, buttons[i].buttonImg.Color == Selected);
    }

    [Fact]
    public void Rebuilding_replaces_the_old_buttons_by_the_end_of_the_frame()
    {
        var scene = Scene(("Pistol", true), ("Shotgun", false));
        scene.Switch.PopulateWeaponSwitchButtons();
        scene.Host.Frame();
        // The first build gave one button for Pistol; unlocking Shotgun makes the second build
        // give two.
        scene.Catalogue[1].IsUnlocked = true;

        scene.Switch.PopulateWeaponSwitchButtons();
        scene.Host.Frame();

        Assert.Equal(["Pistol", "Shotgun"], scene.Buttons().Select(Label));
        // Counts all children of the row, including those Buttons() skips, so an old button left
        // behind would make it 3.
        Assert.Equal(2, scene.Row.ChildCount);
    }

    [Fact]
    public void A_tap_equips_its_weapon_and_moves_the_selection_colour()
    {
        var scene = Scene(("Pistol", true), ("Shotgun", true));
        scene.Switch.PopulateWeaponSwitchButtons();
        scene.Host.Frame();
        // Keeps the button objects from before the tap; the colours checked below must change on
        // these same objects.
        var buttons = scene.Buttons();

        buttons[1].buttonComp.OnPointerClick(new PointerEventData());
        scene.Host.Frame();

        var held = Assert.IsType<BallisticWeapon>(scene.Player.EquippedWeapon);
        Assert.Same(scene.Catalogue[1], held.ballisticWeaponData);
        Assert.Equal(Selected, buttons[1].buttonImg.Color);
        Assert.Equal(Plain, buttons[0].buttonImg.Color);
        Assert.Same(scene.Catalogue[1], buttons[1].linkedWeaponData);
        Assert.Empty(scene.Host.World.Errors.Recent);
    }

    [Fact]
    public void Tapping_the_weapon_already_held_keeps_the_weapon_object_while_the_colours_follow()
    {
        var scene = Scene(("Pistol", true), ("Shotgun", true));
        scene.Switch.PopulateWeaponSwitchButtons();
        scene.Host.Frame();
        var buttons = scene.Buttons();
        buttons[0].buttonComp.OnPointerClick(new PointerEventData());
        scene.Host.Frame();
        // Kept by reference, so the later check can tell the same weapon object from a new one
        // with equal data.
        var held = scene.Player.EquippedWeapon;
        Assert.Same(scene.Catalogue[0], ((BallisticWeapon)held!).ballisticWeaponData);
        // Puts a wrong colour on the other button on purpose. Without it, a second tap that did
        // nothing at all would pass the colour checks.
        buttons[1].buttonImg.Color = Selected;

        buttons[0].buttonComp.OnPointerClick(new PointerEventData());
        scene.Host.Frame();

        Assert.Same(held, scene.Player.EquippedWeapon);
        Assert.Equal(Selected, buttons[0].buttonImg.Color);
        Assert.Equal(Plain, buttons[1].buttonImg.Color);
    }
}
