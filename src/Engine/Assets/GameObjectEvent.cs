/*
 * Closes the generic event asset over a GameObject reference payload.
 */
namespace Holdout.Engine;

public sealed class GameObjectEvent : GameEvent<GameObject>;
