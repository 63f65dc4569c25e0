using Holdout.Engine;
using System.Numerics;

namespace Holdout.Game;

/// <summary>Keeps the offset from the player that it had at the start, easing toward it each physics step.</summary>
public sealed class IsometricFollowCamera : Behaviour
{
    private Vector3 _offset;

    public float smoothing { private get; init; } = 5f;

    protected override void Start()
    {
        var player = PlayerMovementController.Instance;
        if (player.IsAlive()) _offset = Transform.Position - player!.Transform.Position;
    }

    protected override void FixedUpdate()
    {
        var player = PlayerMovementController.Instance;
        if (!player.IsAlive()) return;
        var position = Transform.Position;
        var t = MathX.Clamp01(smoothing * Time.DeltaTime);
        Transform.Position = position + (player!.Transform.Position + _offset - position) * t;
    }
}
