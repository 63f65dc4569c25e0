using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A character body drawn from primitives (legs, torso, head, arms, hands), feet at the object's origin and facing its
/// forward, in the pose of its animator's current state (on this object or a parent; the state's name picks the
/// motion, see <see cref="CharacterMotions"/>); weighted layers above the base one move the arms. An arm <see cref="Rig"/> on this object or below bends the left hand
/// toward its grab target by its weight. Without an animator it stands idle.
/// </summary>
public sealed class CharacterVisual : Renderer
{
    private float _idleClock;
    private Animator? _animator;
    private Rig? _rig;

    public CharacterColors Colors { get; set; } = CharacterColors.Default;

    public bool CastShadow { get; set; } = true;

    /// <summary>Blob radius in world units before the object's scale.</summary>
    public float ShadowRadius { get; set; } = 0.55f;

    /// <summary>Length in seconds of one idle breath when there is no animator.</summary>
    public float IdleLoopSeconds { get; set; } = 2.5f;

    /// <summary>Motions for state names the name rules don't cover; checked first.</summary>
    public Dictionary<string, CharacterMotion> StateMotions { get; } = new();

    /// <summary>The motion and normalised time shown now.</summary>
    public void GetMotion(out CharacterMotion motion, out float normalizedTime)
    {
        var animator = FindAnimator();
        if (animator is null || animator.Controller is null)
        {
            motion = CharacterMotion.Idle;
            normalizedTime = IdleLoopSeconds > 0 ? _idleClock / IdleLoopSeconds : 0;
            return;
        }
        var state = animator.GetCurrentAnimatorStateInfo(0);
        var name = state.Name;
        motion = MotionOf(name);
        normalizedTime = state.NormalizedTime;
    }

    /// <summary>The pose to draw now: the base layer's, the arms of weighted upper layers over it, then the arm rig's reach.</summary>
    public CharacterPose CurrentPose()
    {
        GetMotion(out var motion, out var time);
        var pose = CharacterPoser.Evaluate(motion, time);
        var animator = FindAnimator();
        if (animator is not null && animator.Controller is not null)
        {
            for (var layer = 1; layer < animator.LayerCount; layer++)
            {
                var weight = animator.GetLayerWeight(layer);
                if (weight <= 0) continue;
                var state = animator.GetCurrentAnimatorStateInfo(layer);
                if (state.State is null) continue;
                var upper = CharacterPoser.Evaluate(MotionOf(state.Name), state.NormalizedTime);
                CharacterPoser.OverlayArms(ref pose, upper, weight);
            }
        }
        var rig = FindRig();
        if (rig is not null && rig.GrabTarget is { } target && rig.EffectiveWeight > 0)
            CharacterPoser.ReachLeftHand(ref pose, Transform.InverseTransformPoint(target.Position), rig.EffectiveWeight);
        return pose;
    }

    /// <summary>Fills <paramref name="parts"/> (at least <see cref="CharacterPoser.PartCount"/>) in local space; returns the count.</summary>
    public int GetParts(Span<CharacterPart> parts) => GetParts(parts, out _);

    /// <summary>As <see cref="GetParts(Span{CharacterPart})"/>, also giving where the blob shadow goes in local space.</summary>
    public int GetParts(Span<CharacterPart> parts, out Vector3 shadowCentre)
    {
        var pose = CurrentPose();
        shadowCentre = CharacterPoser.ShadowCentre(pose);
        return CharacterPoser.BuildParts(pose, Colors, parts);
    }

    protected internal override void Update()
    {
        _idleClock += Time.DeltaTime;
        if (_idleClock > 1000f * MathF.Max(IdleLoopSeconds, 0.01f)) _idleClock = 0;
    }

    private CharacterMotion MotionOf(string stateName) =>
        StateMotions.Count > 0 && StateMotions.TryGetValue(stateName, out var mapped) ? mapped : CharacterMotions.FromStateName(stateName);

    private Animator? FindAnimator()
    {
        if (_animator is null || _animator.IsDestroyed) _animator = GetComponentInParent<Animator>();
        return _animator;
    }

    private Rig? FindRig()
    {
        if (_rig is null || _rig.IsDestroyed) _rig = GetComponentInChildren<Rig>(includeInactive: true);
        return _rig;
    }
}
