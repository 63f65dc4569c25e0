using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// A draggable object for a scene wider than the screen: held within a sprite's width of the left or right screen
/// edge, it scrolls the camera that way at 10 units a second, and the camera's x stays between 24 and 73.
/// </summary>
public sealed class PickupAndEdgePan : PickUpAndMove
{
    private const float PanSpeed = 10f;
    // Fixed by the scene's layout, not taken from the pan camera's bounds.
    private const float MinCameraX = 24f;
    private const float MaxCameraX = 73f;

    public SpriteRenderer spriteRenderer { private get; init; } = null!;

    protected override void Drag()
    {
        base.Drag();
        var camera = _mainCam.Transform;
        var screenX = _mainCam.WorldToScreenPoint(Transform.Position).X;
        var band = spriteRenderer.TextureWidth;
        var position = camera.Position;
        if (screenX + band > Screen.Width) position.X += PanSpeed * Time.DeltaTime;
        else if (screenX - band < 0) position.X -= PanSpeed * Time.DeltaTime;
        if (position.X < MinCameraX) position.X = MinCameraX;
        else if (position.X > MaxCameraX) position.X = MaxCameraX;
        camera.Position = position;
    }
}
