using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Damages the player once per activation, when its collider enters this trigger.</summary>
public sealed class Hitbox : Behaviour
{
    // Made with the hitbox rather than at its first strike, so a zombie's first blow allocates nothing; contacts
    // only ever come after the first frame, which empties it.
    private readonly List<Collider> _alreadyHit = new();

    public int damage { private get; init; }

    protected override void Start() => _alreadyHit.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        var playerHealth = other.GameObject.GetComponent<PlayerHealth>();
        if (playerHealth is null || _alreadyHit.Contains(other)) return;
        _alreadyHit.Add(other);
        playerHealth.TakeDamage(damage);
    }

    protected override void OnDisable() => _alreadyHit.Clear();
}
