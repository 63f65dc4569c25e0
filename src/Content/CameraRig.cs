using System.Numerics;
using Holdout.Engine;

namespace Holdout.Content;

/// <summary>
/// The gameplay camera's fixed angle: a three-quarter view from behind the player's left, turned 45° so the stick's
/// up runs along the screen's up. Displays that face the camera take its rotation.
/// </summary>
public static class CameraRig
{
    public const float YawDegrees = -45f;
    public const float PitchDegrees = -42f;
    public const float Distance = 22f;

    /// <summary>Size of the view in the scene file; the run start sets its own sizes.</summary>
    public const float SceneSize = 7f;

    public static Quaternion Rotation { get; } =
        Quaternion.CreateFromYawPitchRoll(YawDegrees * MathX.Deg2Rad, PitchDegrees * MathX.Deg2Rad, 0f);

    /// <summary>Where the camera sits relative to the player it follows.</summary>
    public static Vector3 Offset { get; } = -Vector3.Transform(-Vector3.UnitZ, Rotation) * Distance;
}
