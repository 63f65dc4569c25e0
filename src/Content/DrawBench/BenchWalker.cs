using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content.DrawBench;

/// <summary>Walks its object round a circle, facing the way it goes.</summary>
public sealed class BenchWalker : Behaviour
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 2f;
    /// <summary>Radians per second; negative walks clockwise seen from above.</summary>
    public float AngularSpeed { get; set; } = 1f;
    public float Angle { get; set; }

    protected override void Start() => Place();

    protected override void Update()
    {
        Angle += AngularSpeed * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var offset = new Vector3(MathF.Cos(Angle), 0, MathF.Sin(Angle));
        Transform.Position = Centre + offset * Radius;
        // The tangent of the circle in the direction of travel.
        var heading = new Vector3(-MathF.Sin(Angle), 0, MathF.Cos(Angle)) * MathF.Sign(AngularSpeed);
        if (heading.LengthSquared() > 0) Transform.Rotation = MathX.LookRotation(heading);
    }
}
