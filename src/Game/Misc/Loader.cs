using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>The loading screen's spinner: turns its object about its own z axis on scaled time.</summary>
public sealed class Loader : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed { private get; init; }

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.DeltaTime * MathX.Deg2Rad);
        Transform.LocalRotation *= turn;
    }
}
