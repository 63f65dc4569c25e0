using Holdout.Engine;

namespace Holdout.Game;

/// <summary>A pooled floating number showing the damage of one hit.</summary>
public sealed class DamageNumber : Behaviour
{
    public void Show(int damageValue) { }
}
