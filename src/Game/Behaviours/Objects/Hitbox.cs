using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Damages the player once per activation, when its collider enters this trigger.</summary>
public sealed class Hitbox : Behaviour
{
    private List<Collider>? _alreadyHit;

    public int damage { private get; init; }

    protected override void Start() => _alreadyHit = new List<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_alreadyHit is null) return;
        var playerHealth = other.GameObject.GetComponent<PlayerHealth>();
        if (playerHealth is null || _alreadyHit.Contains(other)) return;
        _alreadyHit.Add(other);
        playerHealth.TakeDamage(damage);
    }

    protected override void OnDisable() => _alreadyHit?.Clear();
}
