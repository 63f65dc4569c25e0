/*
 * Turns a BehaviourMessage value into a call of the matching handler on the behaviours of one
 * object. Send first rules out the whole object, then tests each component in list order and picks
 * the handler with a switch. Exceptions go to the world's error reporter together with the handler
 * name that the Name method looks up. ColliderPointerEvents creates one of these for its presses,
 * drags and releases.
 */
namespace Holdout.Engine;

/// <summary>
/// Hands contact and pointer messages to the behaviours of an object. Contacts reach live behaviours only; pointer
/// presses reach every created behaviour of an active object, switched off or not, so a behaviour can decide to ignore
/// a press while it is off. A message that throws is reported and ends only that call, as with every engine call.
/// </summary>
internal sealed class BehaviourMessenger
{
    private readonly World _world;

    public BehaviourMessenger(World world) => _world = world;

    /// <summary>
    /// The caller must fill the one argument that the message's handler takes, for example other
    /// for TriggerEnter or collision2D for CollisionExit2D. Nothing checks this: the null-forgiving
    /// operators in the switch pass a missing argument on as null. Mouse messages need none.
    /// </summary>
    public void Send(GameObject target, BehaviourMessage message, Collider? other = null, Collision? collision = null, Collider2D? other2D = null, Collision2D? collision2D = null)
    {
        if (target.destroyed) return;
        // Relies on the enum order: MouseDown, MouseDrag and MouseUp are the last values, so a
        // contact message added after them would be treated as a pointer message.
        var pointer = message >= BehaviourMessage.MouseDown;
        if (pointer && !target.ActiveInHierarchy) return;
        var components = target.components;
        // Handlers run inside this loop and may change the component list, so it goes by index and
        // reads Count again on each pass.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.destroyed) continue;
            // The conditional covers the whole right side: pointer messages need only awoken,
            // contact messages need both live and started. It is tested just before each call, so
            // a behaviour switched off by an earlier handler is judged by its new state.
            if (pointer ? !behaviour.awoken : !behaviour.live || !behaviour.started) continue;
            try
            {
                switch (message)
                {
                    case BehaviourMessage.TriggerEnter: behaviour.OnTriggerEnter(other!); break;
                    case BehaviourMessage.TriggerStay: behaviour.OnTriggerStay(other!); break;
                    case BehaviourMessage.TriggerExit: behaviour.OnTriggerExit(other!); break;
                    case BehaviourMessage.CollisionEnter: behaviour.OnCollisionEnter(collision!); break;
                    case BehaviourMessage.CollisionStay: behaviour.OnCollisionStay(collision!); break;
                    case BehaviourMessage.CollisionExit: behaviour.OnCollisionExit(collision!); break;
                    case BehaviourMessage.TriggerEnter2D: behaviour.OnTriggerEnter2D(other2D!); break;
                    case BehaviourMessage.TriggerStay2D: behaviour.OnTriggerStay2D(other2D!); break;
                    case BehaviourMessage.TriggerExit2D: behaviour.OnTriggerExit2D(other2D!); break;
                    case BehaviourMessage.CollisionEnter2D: behaviour.OnCollisionEnter2D(collision2D!); break;
                    case BehaviourMessage.CollisionStay2D: behaviour.OnCollisionStay2D(collision2D!); break;
                    case BehaviourMessage.CollisionExit2D: behaviour.OnCollisionExit2D(collision2D!); break;
                    case BehaviourMessage.MouseDown: behaviour.OnMouseDown(); break;
                    case BehaviourMessage.MouseDrag: behaviour.OnMouseDrag(); break;
                    case BehaviourMessage.MouseUp: behaviour.OnMouseUp(); break;
                }
            }
            catch (Exception exception)
            {
                // The catch sits inside the loop, so the remaining behaviours still get the
                // message.
                _world.Errors.Report(exception, behaviour, Name(message));
            }
        }
    }

    /// <summary>
    /// The last arm takes MouseUp and any value not listed, so a new message needs its own arm here
    /// to be reported under its own name.
    /// </summary>
    private static string Name(BehaviourMessage message) => message switch
    {
        BehaviourMessage.TriggerEnter => nameof(Behaviour.OnTriggerEnter),
        BehaviourMessage.TriggerStay => nameof(Behaviour.OnTriggerStay),
        BehaviourMessage.TriggerExit => nameof(Behaviour.OnTriggerExit),
        BehaviourMessage.CollisionEnter => nameof(Behaviour.OnCollisionEnter),
        BehaviourMessage.CollisionStay => nameof(Behaviour.OnCollisionStay),
        BehaviourMessage.CollisionExit => nameof(Behaviour.OnCollisionExit),
        BehaviourMessage.TriggerEnter2D => nameof(Behaviour.OnTriggerEnter2D),
        BehaviourMessage.TriggerStay2D => nameof(Behaviour.OnTriggerStay2D),
        BehaviourMessage.TriggerExit2D => nameof(Behaviour.OnTriggerExit2D),
        BehaviourMessage.CollisionEnter2D => nameof(Behaviour.OnCollisionEnter2D),
        BehaviourMessage.CollisionStay2D => nameof(Behaviour.OnCollisionStay2D),
        BehaviourMessage.CollisionExit2D => nameof(Behaviour.OnCollisionExit2D),
        BehaviourMessage.MouseDown => nameof(Behaviour.OnMouseDown),
        BehaviourMessage.MouseDrag => nameof(Behaviour.OnMouseDrag),
        _ => nameof(Behaviour.OnMouseUp),
    };
}
