using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>
/// The pre-game menu: a row of big tiles along the bottom edge, within a thumb's reach. The panel itself draws
/// nothing and takes no presses, so a tap on the arena around the tiles still starts the run.
/// </summary>
public static class MainMenuLayout
{
    public const float TileWidth = 236f;
    public const float TileHeight = 220f;
    public const float TileGap = 20f;
    public const float RowCentre = 144f;

    public static Panel Build(Transform parent, GameAssets assets, IReadOnlyList<MenuTile> tiles)
    {
        var panel = Parts.Stretched("Main Menu Panel", parent);
        var menu = panel.AddComponent(new Panel { PanelType = PanelType.MainMenu });
        var first = -(tiles.Count - 1) * (TileWidth + TileGap) / 2f;
        for (var i = 0; i < tiles.Count; i++)
        {
            var button = AddTile(panel.Transform, tiles[i], new Vector2(first + i * (TileWidth + TileGap), RowCentre));
            MenuKit.Requests(button, tiles[i].Opens, assets.OpenPanel);
        }
        return menu;
    }

    private static Button AddTile(Transform parent, MenuTile tile, Vector2 position)
    {
        var bottom = new Vector2(0.5f, 0f);
        var button = MenuKit.TextButton(parent, tile.Name, "", bottom, position, new Vector2(TileWidth, TileHeight), Palette.Button);
        UiObject.Create("Icon", button.Transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(92f), new Vector2(0f, -76f))
            .AddComponent(new Image { Sprite = tile.Icon, Color = Palette.Gold, RaycastTarget = false });
        UiObject.Create("Label", button.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(TileWidth, 60f), new Vector2(0f, 44f))
            .AddComponent(new Text { Content = tile.Label, FontSize = 36f, Bold = true, Color = Palette.White, RaycastTarget = false });
        return button;
    }
}
