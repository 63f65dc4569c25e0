/*
 * Builds the settings pop-up and wires its controls. Build lays out the card first, then creates
 * the SettingsPanel around the finished sliders, and only then attaches the slider handlers, which
 * are methods of that component. Closing runs through the SettingsVisibility event: a listener
 * outside the panel hears false and asks PanelManager to close the panel. The vibration switch
 * gets no listener here and is returned for the caller to use.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The settings pop-up: music and effects volumes and the vibration switch. A tap anywhere outside it closes it, as
/// does its close button.
/// </summary>
public static class SettingsPanelLayout
{
    public const string Title = "SETTINGS";
    /// <summary>
    /// Both defaults come from GameplayScene's constants, so a change there moves the slider
    /// defaults with it.
    /// </summary>
    public const float DefaultMusicVolume = GameplayScene.MusicVolume;
    public const float DefaultEffectsVolume = GameplayScene.EffectsVolume;
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The listener host must lie outside this panel, because the panel is inactive when Build
    /// returns; PreGameUi passes its canvas object.
    /// </summary>
    public static (SettingsPanel Panel, Toggle Vibration) Build(Transform parent, GameAssets assets, GameObject listenerHost)
    {
        // The card carries the tap-outside controller, so its backdrop fills the see-through panel around it, which
        // reaches past the safe area: a tap anywhere outside the card meets the backdrop.
        var panel = MenuKit.Bleed("Settings Panel", parent);
        var card = MenuKit.CardAt(panel.Transform, new Vector2(920f, 1000f));
        MenuKit.Label(card, "Title", Title, 120f, 92f, Palette.Amber, bold: true);
        var close = MenuKit.CloseButton(card);

        var music = AddSlider(card, "Music", SpriteIds.Music, 330f);
        var effects = AddSlider(card, "Effects", SpriteIds.Sound, 560f);
        var vibration = AddToggle(card, 800f);

        var settings = panel.AddComponent(new SettingsPanel
        {
            PanelType = PanelType.Settings,
            musicSlider = music,
            effectsSlider = effects,
            musicSliderDefValue = DefaultMusicVolume,
            effectsSliderDefValue = DefaultEffectsVolume,
        });
        // The handlers belong to the component just made, and that component needed the sliders,
        // so this wiring has to come last.
        music.OnValueChanged.AddWired(settings.OnMusicSliderValueChanged);
        effects.OnValueChanged.AddWired(settings.OnEffectsSliderValueChanged);

        var visibility = card.GameObject.AddComponent(new MenuVisibilityCtrl { shouldStartVisible = true, tapAnywhereToCloseSlipEvent = assets.SettingsVisibility });
        // Unlike the shop's close button, which requests a close by event, this one goes through
        // the card's visibility controller.
        close.OnClick.AddWiredListener(visibility.Hide);
        var hide = listenerHost.AddComponent(new GameEventListener<bool> { Event = assets.SettingsVisibility });
        hide.Response.AddWired(visible =>
        {
            // Only false closes the panel; true is ignored. Without a PanelManager instance the
            // call is skipped.
            if (!visible) PanelManager.Instance?.CloseSpecifiedPanel(assets.Panels.Settings);
        });

        panel.SetActive(false);
        return (settings, vibration);
    }

    /// <summary>
    /// The height y counts down from the card's top edge, hence the minus signs. The track sits 90
    /// below its caption: Music at 330 has its track at 420, Effects at 560 has its at 650.
    /// </summary>
    private static Slider AddSlider(Transform card, string name, string icon, float y)
    {
        UiObject.Create(name + " Icon", card, Top, Top, new Vector2(80f), new Vector2(-330f, -y))
            .AddComponent(new Image { Sprite = icon, Color = Palette.Gold, RaycastTarget = false });
        LeftLabel(card, name + " Label", name.ToUpperInvariant(), y);
        var track = UiObject.Create(name + " Slider", card, Top, Top, new Vector2(720f, 56f), new Vector2(0f, -(y + 90f)));
        track.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.BarBack });
        var fill = Parts.Stretched("Fill", track.Transform);
        fill.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.Amber, RaycastTarget = false });
        // Fill and handle ignore raycasts, so a press on either lands on the track, the object
        // that carries the Slider.
        var handle = UiObject.Create("Handle", track.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(88f), Vector2.Zero);
        handle.AddComponent(new Image { Sprite = SpriteIds.Circle, Color = Palette.White, RaycastTarget = false });
        return track.AddComponent(new Slider { FillRect = fill.GetRectTransform(), HandleRect = handle.GetRectTransform() });
    }

    /// <summary>A label beside its icon, read from the left.</summary>
    private static void LeftLabel(Transform card, string name, string content, float y)
    {
        var label = MenuKit.Label(card, name, content, y, 48f, Palette.White, bold: true, width: 440f);
        label.Alignment = TextAlignment.MiddleLeft;
        // Replaces the position MenuKit.Label gave. A width of 440 centred on -40 starts at -260,
        // leaving 30 after the icon, which ends at -290.
        label.GameObject.GetRectTransform().AnchoredPosition = new Vector2(-40f, -y);
    }

    private static Toggle AddToggle(Transform card, float y)
    {
        UiObject.Create("Vibration Icon", card, Top, Top, new Vector2(80f), new Vector2(-330f, -y))
            .AddComponent(new Image { Sprite = SpriteIds.Vibrate, Color = Palette.Gold, RaycastTarget = false });
        LeftLabel(card, "Vibration Label", "VIBRATION", y);
        var box = UiObject.Create("Vibration Toggle", card, Top, Top, new Vector2(120f), new Vector2(300f, -y));
        box.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.Button });
        var check = UiObject.Create("Checkmark", box.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(84f), Vector2.Zero)
            .AddComponent(new Image { Sprite = SpriteIds.Check, Color = Palette.White, RaycastTarget = false });
        var toggle = box.AddComponent(new Toggle { Checkmark = check });
        // Starts switched on without notifying listeners, so building the panel does not count as
        // the player's choice.
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }
}
