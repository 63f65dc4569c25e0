using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Turns the floating joystick into the player's movement vector: (horizontal, 0, vertical), each in -1..1.</summary>
public sealed class InputReader : Behaviour
{
    private FloatingJoystick _joyStick = null!;

    public Vector3 MovementValue { get; private set; }

    protected override void Awake() =>
        _joyStick = Objects.FindFirst<FloatingJoystick>(includeInactive: true) ?? throw new InvalidOperationException("The scene needs a floating joystick.");

    protected override void Update() => GatherInput();

    private void GatherInput() => MovementValue = new Vector3(_joyStick.Horizontal, 0f, _joyStick.Vertical);
}
