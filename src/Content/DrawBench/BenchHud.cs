/*
 * Builds the demo's interface from code in two independent pieces. Build makes the event system
 * and the screen canvas, puts the stick in first, then a safe-area rectangle that parents the
 * texts, icons and button. Clicks on the button go to a BenchTapCounter, which rewrites the taps
 * line. AddHealthBar makes a separate world-space canvas, hangs it on the given transform and lets
 * BenchFaceCamera turn it each frame.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>The demo's screen canvas (a title, a hint line, icons and a PLAY button that counts taps) and a health bar over a character.</summary>
public static class BenchHud
{
    private static readonly Vector4 White = new(1, 1, 1, 1);
    private static readonly Vector4 ButtonColour = new(0.95f, 0.55f, 0.15f, 1);

    /// <summary>Builds the HUD; <paramref name="stick"/> is its floating stick, for the player to read.</summary>
    public static GameObject Build(out Joystick stick)
    {
        UiObject.CreateEventSystem();
        var canvas = UiObject.CreateCanvas("Hud", sortOrder: 0);
        var root = canvas.Transform;
        // First child, so everything after it sits on top and takes its own presses.
        stick = AddStick(root);
        var safe = UiObject.Create("Safe Area", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        safe.AddComponent<BenchSafeArea>();
        // From here on root is the safe-area rectangle, so what follows keeps clear of notches,
        // while the stick's area, already parented to the canvas itself, still spans the whole
        // screen.
        root = safe.Transform;

        AddText(root, "Title", "Holdout", 64, new Vector2(0, -110), new Vector2(520, 80), bold: true);
        var hint = AddText(root, "Hint", "drag anywhere to steer", 22, new Vector2(0, -165), new Vector2(520, 30), bold: false);
        hint.Color = new Vector4(1, 1, 1, 0.85f);

        AddIcon(root, "Heart", SpriteIds.Heart, new Vector2(0, 1), new Vector2(32, -40), new Vector4(0.9f, 0.2f, 0.25f, 1));
        AddIcon(root, "Star", SpriteIds.Star, new Vector2(0, 1), new Vector2(72, -40), new Vector4(1, 0.85f, 0.2f, 1));
        AddIcon(root, "Coin", SpriteIds.Coin, new Vector2(1, 1), new Vector2(-32, -40), new Vector4(1, 0.78f, 0.15f, 1));

        var button = UiObject.Create("Play Button", root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(220, 72), new Vector2(0, 76));
        var background = button.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = ButtonColour });
        var click = button.AddComponent(new Button());
        click.TargetGraphic = background;
        var icon = UiObject.Create("Icon", button.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(32, 32), new Vector2(40, 0));
        // RaycastTarget is off here and on the label, so a press goes through them to the button's
        // background image.
        icon.AddComponent(new Image { Sprite = SpriteIds.Play, Color = White, RaycastTarget = false });
        // Stretched over the whole button, then moved 12 to the right to balance the icon at the
        // left edge.
        var label = UiObject.Create("Label", button.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(12, 0));
        label.AddComponent(new Text { Content = "PLAY", FontSize = 34, Bold = true, Color = White, RaycastTarget = false });

        // The icon sprites in a row over the button, to see them all at once.
        string[] icons =
        [
            SpriteIds.Lock, SpriteIds.Gear, SpriteIds.Home, SpriteIds.Restart, SpriteIds.Sound, SpriteIds.Music,
            SpriteIds.Vibrate, SpriteIds.Video, SpriteIds.Skull, SpriteIds.Gun, SpriteIds.Shield, SpriteIds.Bolt,
        ];
        for (var i = 0; i < icons.Length; i++)
        {
            // Centres the row on the button's middle: with 12 icons the offsets run from (0 - 5.5)
            // * 38 = -209 to (11 - 5.5) * 38 = 209. Dividing by 2f matters, as whole-number
            // division would give 5 and push the row 19 to the right.
            var go = UiObject.Create(icons[i], root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(28, 28),
                new Vector2((i - (icons.Length - 1) / 2f) * 38, 150));
            go.AddComponent(new Image { Sprite = icons[i], Color = new Vector4(1, 1, 1, 0.9f), RaycastTarget = false });
        }

        // Stays blank until the first click, when the counter writes "1 tap"; it has to exist
        // before the counter that is handed it.
        var taps = AddText(root, "Taps", "", 22, new Vector2(0, -200), new Vector2(520, 30), bold: false);
        var counter = button.AddComponent(new BenchTapCounter { Label = taps });
        click.OnClick.AddWiredListener(counter.Count);
        return canvas.GameObject;
    }

    /// <summary>A world-space canvas floating over <paramref name="owner"/>: a dark back and a green fill.</summary>
    public static void AddHealthBar(Transform owner, float health)
    {
        var canvas = UiObject.CreateCanvas("Health Bar", renderMode: CanvasRenderMode.WorldSpace);
        var bar = (RectTransform)canvas.Transform;
        // Parented before it is placed, so the position set next is read relative to the owner:
        // 2.5 units above its origin.
        bar.SetParent(owner, worldPositionStays: false);
        bar.LocalPosition = new Vector3(0, 2.5f, 0);
        bar.SizeDelta = new Vector2(1.3f, 0.2f);
        canvas.GameObject.AddComponent<BenchFaceCamera>();
        canvas.GameObject.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = new Vector4(0, 0, 0, 0.6f) });
        // The anchors stretch with the bar and the negative size trims 0.06 off each dimension,
        // leaving a dark margin of 0.03 all round the fill.
        var fill = UiObject.Create("Fill", bar, Vector2.Zero, Vector2.One, new Vector2(-0.06f, -0.06f), Vector2.Zero);
        // The health passed in is a fraction of the bar's width, so 0.5 shows half of it. It is
        // set only here, and the caller gets no reference back to change it with.
        fill.AddComponent(new Image
        {
            Sprite = SpriteIds.RoundedRect,
            Color = new Vector4(0.35f, 0.9f, 0.35f, 1),
            Type = ImageType.Filled,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = health,
        });
    }

    /// <summary>A floating stick over the whole screen: an invisible press area, a ring that appears where the finger lands, a knob.</summary>
    private static Joystick AddStick(Transform root)
    {
        var area = UiObject.Create("Stick Area", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Fully transparent, yet it is the image that takes the press; the ring, rim and knob turn
        // RaycastTarget off so as not to take it instead.
        area.AddComponent(new Image { Color = new Vector4(1, 1, 1, 0) });
        // Anchored to the area's lower-left corner, whereas the knob below is anchored to the
        // ring's middle and so rests there at offset zero.
        var ring = UiObject.Create("Ring", area.Transform, Vector2.Zero, Vector2.Zero, new Vector2(140, 140), Vector2.Zero);
        ring.AddComponent(new Image { Sprite = SpriteIds.Circle, Color = new Vector4(1, 1, 1, 0.18f), RaycastTarget = false });
        var rim = UiObject.Create("Rim", ring.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rim.AddComponent(new Image { Sprite = SpriteIds.Ring, Color = new Vector4(1, 1, 1, 0.6f), RaycastTarget = false });
        var knob = UiObject.Create("Knob", ring.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(60, 60), Vector2.Zero);
        knob.AddComponent(new Image { Sprite = SpriteIds.Circle, Color = new Vector4(1, 1, 1, 0.85f), RaycastTarget = false });
        return area.AddComponent(new FloatingJoystick
        {
            Background = ring.GetRectTransform(),
            Handle = knob.GetRectTransform(),
        });
    }

    /// <summary>
    /// Anchors the line to the middle of the parent's top edge, so a negative Y in fromTop moves it
    /// down: -110 is 110 below the top.
    /// </summary>
    private static Text AddText(Transform root, string name, string content, float size, Vector2 fromTop, Vector2 box, bool bold)
    {
        var go = UiObject.Create(name, root, new Vector2(0.5f, 1), new Vector2(0.5f, 1), box, fromTop);
        return go.AddComponent(new Text { Content = content, FontSize = size, Bold = bold, Color = White });
    }

    /// <summary>
    /// One anchor serves as both minimum and maximum, which keeps the icon at 32 by 32. Offsets
    /// must point inwards from it, as the coin's -32 does from the right edge.
    /// </summary>
    private static void AddIcon(Transform root, string name, string sprite, Vector2 anchor, Vector2 position, Vector4 colour)
    {
        var go = UiObject.Create(name, root, anchor, anchor, new Vector2(32, 32), position);
        go.AddComponent(new Image { Sprite = sprite, Color = colour });
    }
}
