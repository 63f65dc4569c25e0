using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Switches a zombie's light-attack hitbox, from the attack animation's events and from its own behaviour.</summary>
public sealed class HitboxHandler : Behaviour
{
    public GameObject lightHitBox { private get; init; } = null!;

    protected override void Awake()
    {
        AnimationEvents.Register(this, nameof(EnableLightHitBox), EnableLightHitBox);
        AnimationEvents.Register(this, nameof(DisableLightHitBox), DisableLightHitBox);
    }

    public void EnableLightHitBox() => lightHitBox.SetActive(true);

    public void DisableLightHitBox()
    {
        if (lightHitBox.ActiveInHierarchy) lightHitBox.SetActive(false);
    }
}
