using Holdout.Engine;

namespace Holdout.Game;

/// <summary>Player movement tuning, kept by name for content; no code reads it.</summary>
public sealed class PlayerPropertiesSO : DataAsset
{
    public bool SnapRotation = false;
    public float MoveSpeed = 5f;
    public float RotationSpeed = 3f;
    public float JumpForce = 0f;
}
