using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// A newly made zombie climbs out of the ground: its drawn body starts sunk below the floor and rises over a moment,
/// with a puff of dirt at its feet. Where the view reaches past the spawn ring (a wide window) a zombie never pops
/// into sight out of nothing. Drawing only: the zombie walks and can be hit from its first frame.
/// </summary>
public sealed class RiseFromGround : Behaviour
{
    /// <summary>The drawn body, a child of this object.</summary>
    public Transform Body { get; init; } = null!;

    /// <summary>How far below the floor the body starts, in the body's parent's units.</summary>
    public float Depth { get; init; } = 2.3f;

    public float Seconds { get; init; } = 0.55f;

    private float _elapsed;

    protected override void Start()
    {
        _elapsed = 0f;
        Place();
    }

    protected override void LateUpdate()
    {
        if (_elapsed >= Seconds) return;
        _elapsed += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var t = Seconds > 0f ? Math.Clamp(_elapsed / Seconds, 0f, 1f) : 1f;
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Body.LocalPosition = new Vector3(0f, -Depth * (1f - eased), 0f);
    }
}
