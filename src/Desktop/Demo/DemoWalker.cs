using System.Numerics;

namespace Holdout.Desktop.Demo;

/// <summary>A capsule walking round a circle.</summary>
internal struct DemoWalker
{
    public Vector3 Centre;
    public float Radius;
    public float AngularSpeed;
    public float Angle;
    public Vector4 Color;

    public readonly Vector3 Position => Centre + new Vector3(MathF.Cos(Angle) * Radius, 0, MathF.Sin(Angle) * Radius);

    /// <summary>Yaw (about +y, forward is -z) that faces along the circle in the direction of travel.</summary>
    public readonly float Heading => AngularSpeed >= 0 ? MathF.PI - Angle : -Angle;
}
