/*
 * Holds what a ray query found. Transform and Rigidbody are read through Collider, so on a default
 * value, whose Collider is null, both throw.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>The nearest collider a ray met.</summary>
public struct RaycastHit
{
    public Collider Collider { get; internal set; }
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
