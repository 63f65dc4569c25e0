using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Turns the floating joystick into the player's movement vector.</summary>
public sealed class InputReader : Behaviour;
