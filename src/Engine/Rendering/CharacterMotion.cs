namespace Holdout.Engine;

/// <summary>The procedural motions a <see cref="CharacterVisual"/> can show.</summary>
public enum CharacterMotion
{
    Idle,
    Run,
    Attack,
    Death,
    Victory,
}
