using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Keeps the player's health display over the player without turning with it: it leaves the player's hierarchy
/// when it wakes and then follows only the player's horizontal position, keeping its own height and rotation.
/// </summary>
public sealed class HealthCanvas : Behaviour
{
    private Transform? _player;

    protected override void Awake()
    {
        _player = Transform.Parent;
        Transform.SetParent(null, worldPositionStays: true);
    }

    protected override void LateUpdate()
    {
        // Placed without a parent, the display has no one to follow.
        if (_player is null) return;
        var player = _player.Position;
        Transform.Position = new(player.X, Transform.Position.Y, player.Z);
    }
}
