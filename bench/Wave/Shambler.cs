using System.Numerics;
using Holdout.Engine;
using Holdout.Game;

namespace Holdout.Bench.Wave;

/// <summary>Walks its zombie straight at the player and stops at arm's length; it stops with the zombie's death.</summary>
internal sealed class Shambler : Behaviour
{
    private const float Speed = 1.2f;
    private const float Reach = 1.2f;

    private EnemyHealth? _health;

    public Transform Player { get; init; } = null!;

    protected internal override void Start() => _health = GetComponent<EnemyHealth>();

    protected internal override void Update()
    {
        if (_health is null || _health.Health <= 0f) return;
        var position = Transform.Position;
        var toPlayer = Player.Position - position;
        toPlayer.Y = 0f;
        var distance = toPlayer.Length();
        if (distance <= Reach) return;
        Transform.Position = MathX.MoveTowards(position, position + toPlayer, MathF.Min(Speed * Time.DeltaTime, distance - Reach));
    }
}
