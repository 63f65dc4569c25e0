using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A character body drawn from primitives (legs, torso, head, arms, hands), feet at the object's origin and facing its
/// forward, in the pose of its animator's current state. Without an animator it stands idle.
/// </summary>
public sealed class CharacterVisual : Renderer
{
    private float _idleClock;

    public CharacterColors Colors { get; set; } = CharacterColors.Default;

    public bool CastShadow { get; set; } = true;

    /// <summary>Blob radius in world units before the object's scale.</summary>
    public float ShadowRadius { get; set; } = 0.55f;

    /// <summary>Length in seconds of one idle breath when no animator says otherwise.</summary>
    public float IdleLoopSeconds { get; set; } = 2.5f;

    /// <summary>The motion and normalised time shown now.</summary>
    public void GetMotion(out CharacterMotion motion, out float normalizedTime)
    {
        motion = CharacterMotion.Idle;
        normalizedTime = IdleLoopSeconds > 0 ? _idleClock / IdleLoopSeconds : 0;
    }

    /// <summary>The pose to draw now, with the arm rig's reach applied.</summary>
    public CharacterPose CurrentPose()
    {
        GetMotion(out var motion, out var time);
        return CharacterPoser.Evaluate(motion, time);
    }

    /// <summary>Fills <paramref name="parts"/> (at least <see cref="CharacterPoser.PartCount"/>) in local space; returns the count.</summary>
    public int GetParts(Span<CharacterPart> parts)
    {
        var pose = CurrentPose();
        return CharacterPoser.BuildParts(pose, Colors, parts);
    }

    protected internal override void Update()
    {
        _idleClock += Time.DeltaTime;
        if (_idleClock > 1000f * MathF.Max(IdleLoopSeconds, 0.01f)) _idleClock = 0;
    }
}
