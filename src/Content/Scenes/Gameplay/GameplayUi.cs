using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The in-run UI: the joystick over the arena, the wave banner, the kill counter, the pause button and the weapon
/// row, with the game-over, pause and victory panels over them.
/// </summary>
public sealed class GameplayUi
{
    public const string KillCounterStart = "0/0";

    // The banner's centre as a fraction of the screen height: 260 pixels above the middle of a 960-pixel screen,
    // clear of the player's bar even while the camera trails a player running up the screen.
    private const float BannerHeight = 0.5f + 260f / 960f;

    // The top row (pause button, kill counter) reaches this far down, the weapon row this far up, in layout units.
    private const float TopRowDepth = 210f;
    private const float WeaponRowTop = 170f;

    private GameplayUi(CanvasGroup group, Transform panels, FloatingJoystick joystick, Text banner, Text killCount, Image killBar, Transform weaponRow,
        RectTransform arrowArea)
    {
        ArrowArea = arrowArea;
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

    /// <summary>The part of the screen the HUD leaves free, where the off-screen arrows ride.</summary>
    public RectTransform ArrowArea { get; }

    public static GameplayUi Build(GameAssets assets)
    {
        var (canvas, root, group) = ScreenLayer.Create("Gameplay UI", sortOrder: 10);

        // First, so everything after it sits on top and takes its own presses.
        var joystick = UiObject.CreateFloatingJoystick(root, new Vector2(0f, 0.11f), new Vector2(1f, 0.86f), ringSize: 360f,
            ringSprite: SpriteIds.Ring, knobSprite: SpriteIds.Circle);
        joystick.Background!.GameObject.GetComponent<Image>()!.Color = Palette.White with { W = 0.45f };
        joystick.Handle!.GameObject.GetComponent<Image>()!.Color = Palette.White with { W = 0.7f };

        // Placed by screen height, as the camera shows a fixed height of the arena: it stays clear of the player's bar.
        var bannerAnchor = new Vector2(0.5f, BannerHeight);
        var banner = UiObject.Create("Wave Banner", root, bannerAnchor, bannerAnchor, new Vector2(1000f, 180f), Vector2.Zero)
            .AddComponent(new Text { Content = "", FontSize = 112f, Bold = true, Color = Palette.Gold, RaycastTarget = false });

        var counter = UiObject.Create("Kill Counter", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(600f, 68f), new Vector2(0f, -140f));
        counter.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.BarBack, RaycastTarget = false });
        counter.AddComponent(new BannerClearance());
        var killBar = Parts.Stretched("Kill Bar", counter.Transform).AddComponent(Parts.Filled(Palette.Amber, amount: 0f));
        var killCount = Parts.Stretched("Kill Count", counter.Transform)
            .AddComponent(new Text { Content = KillCounterStart, FontSize = 44f, Bold = true, Color = Palette.White, RaycastTarget = false });
        var skull = UiObject.Create("Kill Icon", counter.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(-44f, 0f));
        skull.AddComponent(new Image { Sprite = SpriteIds.Star, Color = Palette.Amber, RaycastTarget = false });

        var row = UiObject.Create("Weapon Buttons", root, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 140f), new Vector2(0f, 100f));
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 20f, ChildAlignment = TextAlignment.MiddleCenter });

        PausePanelLayout.AddButton(root, canvas.GameObject, assets);
        var arrowArea = Parts.Stretched("Arrow Area", root).GetRectTransform();
        arrowArea.OffsetMin = new Vector2(0f, WeaponRowTop);
        arrowArea.OffsetMax = new Vector2(0f, -TopRowDepth);
        var panels = Parts.Stretched("Gameplay Panels", root);
        GameOverPanelLayout.Build(panels.Transform, assets);
        PausePanelLayout.Build(panels.Transform, assets);
        VictoryPanelLayout.Build(panels.Transform);
        return new GameplayUi(group, panels.Transform, joystick, banner, killCount, killBar, row.Transform, arrowArea);
    }
}
