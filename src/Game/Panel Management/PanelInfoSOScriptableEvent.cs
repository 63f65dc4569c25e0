using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The panel request event: its payload is the descriptor to open or close.</summary>
public sealed class PanelInfoSOScriptableEvent : GameEvent<PanelInfoSO>;
