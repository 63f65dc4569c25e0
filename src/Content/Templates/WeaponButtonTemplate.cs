using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content;

/// <summary>
/// A weapon button of the in-run row. Its authored click tells every button which one was tapped, and each button
/// listens, so the tapped one lights up and the others go back to the plain colour.
/// </summary>
public static class WeaponButtonTemplate
{
    public static readonly Vector2 Size = new(236f, 120f);

    public static ObjectTemplate<WeaponSwitchButton> Build(GameAssets assets) => new("Weapon Button", root =>
    {
        var rect = root.GetRectTransform();
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.SizeDelta = Size;
        var image = root.AddComponent(new Image { Sprite = SpriteIds.RoundedRect, Color = Palette.Button });
        var button = root.AddComponent(new Button { TargetGraphic = image });
        var label = Parts.Stretched("Label", rect).AddComponent(new Text
        {
            FontSize = 36f,
            Bold = true,
            Color = Palette.White,
            RaycastTarget = false,
        });
        var switchButton = root.AddComponent(new WeaponSwitchButton
        {
            weaponName = label,
            buttonComp = button,
            buttonImg = image,
            defaultColor = Palette.Button,
            selectedColor = Palette.ButtonSelected,
            buttonTappedEvent = assets.WeaponButtonTapped,
        });

        var tapped = assets.WeaponButtonTapped;
        button.OnClick.AddWiredListener(() => tapped.Raise(root));
        button.OnClick.AddWiredListener(() => AudioManager.Instance?.PlayButtonTap());
        var listener = root.AddComponent(new GameEventListener<GameObject> { Event = tapped });
        listener.Response.AddWired(switchButton.OnButtonTapped);
    })
    { IsUi = true };
}
