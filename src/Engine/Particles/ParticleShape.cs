namespace Holdout.Engine;

/// <summary>Directions particles start in.</summary>
public enum ParticleShape
{
    /// <summary>Any direction.</summary>
    Sphere,
    /// <summary>Within <see cref="ParticleSystem.ConeAngle"/> degrees of the object's up axis.</summary>
    Cone,
}
