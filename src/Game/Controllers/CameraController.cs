using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Shakes the camera on hits and explosions and animates its orthographic size. A shake adds a random offset to the
/// local position every frame and never moves back: whatever else moves the object (a follow camera) settles it.
/// </summary>
public sealed class CameraController : Singleton<CameraController>
{
    private const float PunchInTime = 0.2f;

    private float _shakeDuration;

    public bool allowShake { private get; init; }
    public Camera? camComp { private get; init; }
    public float punchInTarget { private get; init; }

    /// <summary>Kept for the content; the punch-in always takes 0.2 s.</summary>
    public float punchInDuration { private get; init; }

    public float shakeAmount { private get; init; } = 0.7f;
    public float decreaseFactor { private get; init; } = 1.0f;

    public float ShakeTimeLeft => _shakeDuration;

    /// <summary>Replaces what is left of a running shake, even with a shorter one.</summary>
    public void Shake(float shakeDur)
    {
        if (allowShake) _shakeDuration = shakeDur;
    }

    /// <summary>Zooms to the punch-in size on real time, so it plays out over a paused game.</summary>
    public void PunchIn() => ZoomTo(punchInTarget, PunchInTime).SetUpdate(true);

    public void SetOrthoSize(int size, float dur) => ZoomTo(size, dur);

    private Tween ZoomTo(float size, float duration)
    {
        var camera = camComp!;
        return Tweens.To(() => camera.OrthographicSize, value => camera.OrthographicSize = value, size, duration);
    }

    protected override void Update()
    {
        if (_shakeDuration > 0f)
        {
            Transform.LocalPosition += GameRandom.InsideUnitSphere * shakeAmount;
            // Scaled time: a shake under way during a pause keeps jittering without running down.
            _shakeDuration -= Time.DeltaTime * decreaseFactor;
        }
        else
        {
            _shakeDuration = 0f;
        }
    }
}
