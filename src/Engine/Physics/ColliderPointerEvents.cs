namespace Holdout.Engine;

/// <summary>
/// Pointer presses on colliders: a press goes to the object whose 3D or 2D collider is nearest under the pointer,
/// seen through the main camera; drag (each later frame the press is held) and release go to the object the press
/// began on, wherever the pointer is by then. A press the UI took goes to no collider.
/// </summary>
public sealed class ColliderPointerEvents
{
    // Objects on the "Ignore Raycast" layer are never pressed.
    private const int PressableLayers = ~(1 << 2);

    private BehaviourMessenger? _messenger;

    internal ColliderPointerEvents() { }

    /// <summary>The object the current press began on, until its release.</summary>
    public GameObject? Pressed { get; private set; }

    /// <summary>Runs after the UI; <paramref name="uiTookPress"/> says the UI took this frame's press.</summary>
    internal void Dispatch(World world, bool uiTookPress)
    {
        _messenger ??= new BehaviourMessenger(world);
        ref readonly var input = ref world.InputFrame;
        if (input.PointerDown)
        {
            Pressed = uiTookPress ? null : ObjectUnder(world, input.PointerPosition);
            if (Pressed is not null) _messenger.Send(Pressed, BehaviourMessage.MouseDown);
            if (!input.PointerUp) return;
        }
        var pressed = Pressed;
        if (pressed is null) return;
        if (input.PointerUp || !input.PointerHeld)
        {
            Pressed = null;
            _messenger.Send(pressed, BehaviourMessage.MouseUp);
        }
        else
        {
            _messenger.Send(pressed, BehaviourMessage.MouseDrag);
        }
    }

    /// <summary>The object whose collider is nearest under the screen point, or null (also without a main camera).</summary>
    public GameObject? ObjectUnder(System.Numerics.Vector2 screenPoint) => ObjectUnder(World.Current, screenPoint);

    private static GameObject? ObjectUnder(World world, System.Numerics.Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(screenPoint);
        var reach = camera.FarClip;
        GameObject? nearest = null;
        if (world.Physics.Raycast(ray, out var hit, reach, PressableLayers))
        {
            nearest = hit.Collider.GameObject;
            reach = hit.Distance;
        }
        var flat = world.Physics2D.Pick(ray, PressableLayers, out var distance);
        if (flat is not null && distance <= reach) nearest = flat.GameObject;
        return nearest;
    }
}
