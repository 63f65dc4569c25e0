/*
 * Closes the generic event asset over a true-or-false payload.
 */
namespace Holdout.Engine;

public sealed class BoolEvent : GameEvent<bool>;
