using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Forwards each panel request to whatever Content wired to its response.</summary>
public sealed class PanelInfoSOScriptableEventListener : GameEventListener<PanelInfoSO>;
