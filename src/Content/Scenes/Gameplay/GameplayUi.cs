using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>The in-run UI: the joystick over the arena, the wave banner, the kill counter and the weapon row.</summary>
public sealed class GameplayUi
{
    public const string KillCounterStart = "0/0";

    private GameplayUi(CanvasGroup group, Transform panels, FloatingJoystick joystick, Text banner, Text killCount, Image killBar, Transform weaponRow)
    {
        Group = group;
        Panels = panels;
        Joystick = joystick;
        Banner = banner;
        KillCount = killCount;
        KillBar = killBar;
        WeaponRow = weaponRow;
    }

    public CanvasGroup Group { get; }

    /// <summary>Parent of the panels shown over a run (game over, pause, victory).</summary>
    public Transform Panels { get; }

    public FloatingJoystick Joystick { get; }
    public Text Banner { get; }
    public Text KillCount { get; }
    public Image KillBar { get; }
    public Transform WeaponRow { get; }

    public static GameplayUi Build(GameAssets assets)
    {
        var canvas = UiObject.CreateCanvas("Gameplay UI", sortOrder: 10);
        var root = SafeAreaLayout.Add(canvas.Transform);
        var group = canvas.GameObject.AddComponent(new CanvasGroup());

        // First, so everything after it sits on top and takes its own presses.
        var joystick = UiObject.CreateFloatingJoystick(root, new Vector2(0f, 0.11f), new Vector2(1f, 0.86f), ringSize: 180f,
            ringSprite: SpriteIds.Ring, knobSprite: SpriteIds.Circle);
        joystick.Background!.GameObject.GetComponent<Image>()!.Color = Palette.White with { W = 0.45f };
        joystick.Handle!.GameObject.GetComponent<Image>()!.Color = Palette.White with { W = 0.7f };

        var banner = UiObject.Create("Wave Banner", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(500f, 90f), new Vector2(0f, 180f))
            .AddComponent(new Text { Content = "", FontSize = 56f, Bold = true, Color = Palette.Gold, RaycastTarget = false });

        var counter = UiObject.Create("Kill Counter", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(300f, 34f), new Vector2(0f, -70f));
        counter.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.BarBack, RaycastTarget = false });
        var killBar = Parts.Stretched("Kill Bar", counter.Transform).AddComponent(Parts.Filled(Palette.Amber, amount: 0f));
        var killCount = Parts.Stretched("Kill Count", counter.Transform)
            .AddComponent(new Text { Content = KillCounterStart, FontSize = 22f, Bold = true, Color = Palette.White, RaycastTarget = false });
        var skull = UiObject.Create("Kill Icon", counter.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 28f), new Vector2(-22f, 0f));
        skull.AddComponent(new Image { Sprite = SpriteIds.Star, Color = Palette.Amber, RaycastTarget = false });

        var row = UiObject.Create("Weapon Buttons", root, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 70f), new Vector2(0f, 50f));
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 10f, ChildAlignment = TextAlignment.MiddleCenter });

        var panels = Parts.Stretched("Gameplay Panels", root);
        GameOverPanelLayout.Build(panels.Transform, assets);
        return new GameplayUi(group, panels.Transform, joystick, banner, killCount, killBar, row.Transform);
    }
}
