namespace Holdout.Engine;

/// <summary>The procedural motions a <see cref="CharacterVisual"/> can show.</summary>
public enum CharacterMotion
{
    Idle,
    Run,
    Attack,
    Death,
    Victory,
    /// <summary>Arms out in front, the right hand holding a weapon level.</summary>
    Aim,
    /// <summary>A flinch from a blow.</summary>
    Impact,
}
