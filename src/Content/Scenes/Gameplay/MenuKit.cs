using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The pieces the menus and panels are made of, sized for the 1080 x 1920 portrait canvas: a dimmed full-screen panel
/// with a card in the middle, labels, and thumb-sized buttons that click with the tap sound.
/// </summary>
public static class MenuKit
{
    public const float ButtonHeight = 168f;
    public static readonly Vector4 Dim = new(0.02f, 0.03f, 0.05f, 0.6f);
    public static readonly Vector4 Card = new(0.12f, 0.13f, 0.18f, 1f);
    public static readonly Vector4 Accept = new(0.25f, 0.68f, 0.33f, 1f);
    public static readonly Vector4 Decline = new(0.72f, 0.22f, 0.2f, 1f);
    public static readonly Vector4 Muted = new(1f, 1f, 1f, 0.7f);

    private static readonly Action TapSound = () =>
    {
        var audio = AudioManager.Instance;
        if (audio.IsAlive()) audio!.PlayButtonTap();
    };

    /// <summary>
    /// A full-screen panel: a dim layer that takes every press, so nothing behind it (the arena, the HUD) reacts,
    /// and a card of <paramref name="cardSize"/> pixels in the middle. Starts hidden.
    /// </summary>
    public static (GameObject Panel, Transform Card) Overlay(string name, Transform parent, Vector2 cardSize)
    {
        var panel = Bleed(name, parent);
        panel.AddComponent(new Image { Color = Dim });
        var card = CardAt(panel.Transform, cardSize);
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>
    /// A panel reaching a whole parent past each edge of its parent, centred on it. The panels live in the safe area,
    /// and a layer that stopped at its edges would leave the strips beyond it open to taps that start the run.
    /// </summary>
    public static GameObject Bleed(string name, Transform parent)
    {
        var panel = Parts.Stretched(name, parent);
        var rect = panel.GetRectTransform();
        rect.AnchorMin = new Vector2(-1f);
        rect.AnchorMax = new Vector2(2f);
        return panel;
    }

    /// <summary>A rounded card centred in its parent.</summary>
    public static Transform CardAt(Transform parent, Vector2 size)
    {
        var card = UiObject.Create("Card", parent, new Vector2(0.5f), new Vector2(0.5f), size, Vector2.Zero);
        card.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Card });
        return card.Transform;
    }

    /// <summary>A line of text centred <paramref name="y"/> pixels from the top of its parent.</summary>
    public static Text Label(Transform parent, string name, string content, float y, float fontSize, Vector4 colour, bool bold = false,
        float width = 880f)
    {
        var top = new Vector2(0.5f, 1f);
        return UiObject.Create(name, parent, top, top, new Vector2(width, fontSize * 1.6f), new Vector2(0f, -y))
            .AddComponent(new Text { Content = content, FontSize = fontSize, Bold = bold, Color = colour, RaycastTarget = false });
    }

    /// <summary>A button whose centre sits <paramref name="position"/> pixels from its anchor point.</summary>
    public static Button TextButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Vector4 colour,
        float fontSize = 60f, string? icon = null)
    {
        var gameObject = UiObject.Create(name, parent, anchor, anchor, size, position);
        var image = gameObject.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = colour });
        var button = gameObject.AddComponent(new Button { TargetGraphic = image });
        button.OnClick.AddWiredListener(TapSound);
        var labelOffset = 0f;
        if (icon is not null)
        {
            var iconSize = MathF.Min(size.Y * 0.5f, 88f);
            UiObject.Create("Icon", gameObject.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(iconSize), new Vector2(iconSize * 0.5f + 36f, 0f))
                .AddComponent(new Image { Sprite = icon, Color = Palette.White, RaycastTarget = false });
            labelOffset = iconSize * 0.5f;
        }
        if (label.Length > 0)
        {
            UiObject.Create("Label", gameObject.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(labelOffset, 0f))
                .AddComponent(new Text { Content = label, FontSize = fontSize, Bold = true, Color = Palette.White, RaycastTarget = false });
        }
        return button;
    }

    /// <summary>A square button showing only an icon.</summary>
    public static Button IconButton(Transform parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Vector4 colour,
        float iconRotation = 0f)
    {
        var button = TextButton(parent, name, "", anchor, position, new Vector2(size), colour);
        var picture = UiObject.Create("Icon", button.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(size * 0.55f), Vector2.Zero);
        picture.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, iconRotation * MathX.Deg2Rad);
        picture.AddComponent(new Image { Sprite = icon, Color = Palette.White, RaycastTarget = false });
        return button;
    }

    /// <summary>Makes the button ask the panel manager to open or close a panel, through the panel request events.</summary>
    public static void Requests(Button button, PanelInfoSO panel, PanelInfoSOScriptableEvent request) =>
        button.GameObject.AddComponent(new TogglePanelButton { buttonComp = button, linkedPanelInfo = panel, toggleLinkedPanelEvent = request });

    /// <summary>The round close button in a card's top-right corner.</summary>
    public static Button CloseButton(Transform card) =>
        IconButton(card, "Close Button", SpriteIds.Close, Vector2.One, new Vector2(-76f, -76f), 112f, Palette.Button);
}
