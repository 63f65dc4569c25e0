using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// The ring of spawn points around the player, rebuilt each physics step while a player is registered. A point is
/// dropped when a probe one radius farther out, at ground height, touches the "Obstacles" layer.
/// </summary>
public sealed class PointDistribution : Behaviour
{
    private const string ObstaclesLayer = "Obstacles";
    private static readonly Vector3 ProbeHalfExtents = new(0.5f);

    private readonly List<Vector3> _points = new();
    private readonly Collider[] _probeHits = new Collider[1];
    private Vector3 _pos;
    private int _obstacleMask;

    /// <summary>The current ring; the same list is refilled at each rebuild, so read it straight away.</summary>
    public IReadOnlyList<Vector3> PointPositions => _points;

    public int numberOfPoints { private get; init; } = 8;
    public float radius { private get; init; } = 5f;

    /// <summary>The angle-0 candidate of the last rebuild, probe or not: somewhere to put a unit when the ring is empty.</summary>
    public Vector3 FallbackPoint => new(_pos.X + radius, Transform.Position.Y, _pos.Z);

    protected override void Awake() => _obstacleMask = Layers.GetMask(ObstaclesLayer);

    protected override void FixedUpdate()
    {
        var player = PlayerMovementController.Instance;
        if (!player.IsAlive()) return;

        _pos = player!.Transform.Position;
        _points.Clear();
        if (numberOfPoints < 1) return;

        var height = Transform.Position.Y;
        var step = 360f / numberOfPoints;
        for (var i = 0; i < numberOfPoints; i++)
        {
            var angle = step * i * MathX.Deg2Rad;
            var (sin, cos) = MathF.SinCos(angle);
            // Angle 0 lies on the player's +x side; angles turn from there toward world forward (-z), whatever the player faces.
            var candidate = new Vector3(_pos.X + radius * cos, height, _pos.Z - radius * sin);
            var probe = new Vector3(_pos.X + 2f * radius * cos, 0f, _pos.Z - 2f * radius * sin);
            if (Physics.OverlapBoxNonAlloc(probe, ProbeHalfExtents, _probeHits, Quaternion.Identity, _obstacleMask) == 0)
                _points.Add(candidate);
        }
    }
}
