using Holdout.Game;

namespace Holdout.Content.Scenes;

/// <summary>One tile of the main menu: its object's name, its caption, its icon and the panel it opens.</summary>
public readonly record struct MenuTile(string Name, string Label, string Icon, PanelInfoSO Opens);
