/*
 * Turns the stick's direction into a step over the floor each frame, tells the animator whether
 * the hero is moving, then clamps the position and faces the way of the step. Without a stick the
 * hero stands still.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Walks the demo's hero where the stick points (screen up is away from the camera), inside the walls.</summary>
public sealed class BenchPlayer : Behaviour
{
    public Joystick? Stick { get; set; }
    public float Speed { get; set; } = 5f;
    public float HalfWidth { get; set; } = 5f;
    public float HalfDepth { get; set; } = 9f;

    protected override void Update()
    {
        var direction = Stick?.Direction ?? Vector2.Zero;
        var move = new Vector3(direction.X, 0, -direction.Y);
        // A length of 0.01 or less counts as rest, which also keeps a zero vector away from
        // LookRotation.
        var moving = move.LengthSquared() > 0.0001f;
        GetComponent<Animator>()?.SetBool(BenchAnimations.Moving, moving);
        if (!moving) return;

        var position = Transform.Position + move * Speed * Time.DeltaTime;
        position.X = Math.Clamp(position.X, -HalfWidth, HalfWidth);
        position.Z = Math.Clamp(position.Z, -HalfDepth, HalfDepth);
        Transform.Position = position;
        Transform.Rotation = MathX.LookRotation(move);
    }
}
