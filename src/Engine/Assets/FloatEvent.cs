/*
 * Closes the generic event asset over a single-precision number payload.
 */
namespace Holdout.Engine;

public sealed class FloatEvent : GameEvent<float>;
