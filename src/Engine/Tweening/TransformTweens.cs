/*
 * Each tween is started on the current world's runner with a getter, a setter, an end value and a
 * duration, then tagged with its transform. The accessors are handed the transform back as a plain
 * object, hence the casts. Whole-vector methods tween all three axes as one value, while the
 * single-axis ones tween a float and write it into the current vector. The Euler and uniform-scale
 * overloads only convert their argument and pass it on.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Move, turn and scale tweens of a transform; each is targeted at the transform so it can be killed by it. The
/// accessors capture nothing, so starting one allocates nothing.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// No start value is passed: the getter supplies it, so the move begins from wherever the
    /// transform is when the tween starts.
    /// </summary>
    public static Tween MoveTo(this Transform t, Vector3 end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, end, duration).SetTarget(t);

    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the position afresh on each write and replaces X alone, so a MoveYTo or
    /// MoveZTo can run alongside. A MoveTo running at the same time writes X too, and the two would
    /// overwrite each other.
    /// </summary>
    public static Tween MoveXTo(this Transform t, float end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).Position.X, static (o, x) => ((Transform)o).Position = ((Transform)o).Position with { X = x }, end, duration).SetTarget(t);

    public static Tween MoveYTo(this Transform t, float end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).Position.Y, static (o, y) => ((Transform)o).Position = ((Transform)o).Position with { Y = y }, end, duration).SetTarget(t);

    public static Tween MoveZTo(this Transform t, float end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).Position.Z, static (o, z) => ((Transform)o).Position = ((Transform)o).Position with { Z = z }, end, duration).SetTarget(t);

    /// <summary>
    /// Works like MoveXTo but reads and writes LocalPosition throughout, so the end is a local
    /// coordinate.
    /// </summary>
    public static Tween LocalMoveXTo(this Transform t, float end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).LocalPosition.X, static (o, x) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { X = x }, end, duration).SetTarget(t);

    public static Tween LocalMoveYTo(this Transform t, float end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).LocalPosition.Y, static (o, y) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { Y = y }, end, duration).SetTarget(t);

    public static Tween LocalMoveZTo(this Transform t, float end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).LocalPosition.Z, static (o, z) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { Z = z }, end, duration).SetTarget(t);

    /// <summary>
    /// A quaternion holds an orientation and not a number of turns, so an end 360 degrees away is
    /// the orientation it already has.
    /// </summary>
    public static Tween RotateTo(this Transform t, Quaternion end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).Rotation, static (o, q) => ((Transform)o).Rotation = q, end, duration).SetTarget(t);

    public static Tween LocalRotateTo(this Transform t, Quaternion end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).LocalRotation, static (o, q) => ((Transform)o).LocalRotation = q, end, duration).SetTarget(t);

    /// <summary>Turns to Euler angles in degrees (local), the shorter way.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration) => t.LocalRotateTo(MathX.FromEuler(eulerDegrees), duration);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        World.Current.Tweens.To(t, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Sets all three axes to one size: a scale of (1, 2, 1) sent to 2 ends at (2, 2, 2), losing
    /// its proportions.
    /// </summary>
    public static Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);
}
