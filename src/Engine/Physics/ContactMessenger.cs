/*
 * Turns a contact message into the matching callback on the live, started behaviours of one
 * object. Trigger messages pass on the collider and collision messages the collision record, so
 * the argument the message has no use for is ignored.
 */
namespace Holdout.Engine;

/// <summary>
/// Hands contact messages to the live behaviours of an object. A message that throws is reported and ends only
/// that call, as with every other engine call.
/// </summary>
internal sealed class ContactMessenger
{
    private readonly World _world;

    public ContactMessenger(World world) => _world = world;

    public void Send(GameObject target, ContactMessage message, Collider other, Collision collision)
    {
        if (target.destroyed) return;
        var components = target.components;
        // Count is read again on each pass and the list is indexed, so a callback that adds or
        // removes components does not break the loop as it could an enumerator.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.live || !behaviour.started) continue;
            // The try sits inside the loop, so the behaviours after one that throws still get the
            // message.
            try
            {
                switch (message)
                {
                    case ContactMessage.TriggerEnter: behaviour.OnTriggerEnter(other); break;
                    case ContactMessage.TriggerStay: behaviour.OnTriggerStay(other); break;
                    case ContactMessage.TriggerExit: behaviour.OnTriggerExit(other); break;
                    case ContactMessage.CollisionEnter: behaviour.OnCollisionEnter(collision); break;
                    case ContactMessage.CollisionStay: behaviour.OnCollisionStay(collision); break;
                    case ContactMessage.CollisionExit: behaviour.OnCollisionExit(collision); break;
                }
            }
            catch (Exception exception)
            {
                _world.Errors.Report(exception, behaviour, Name(message));
            }
        }
    }

    /// <summary>
    /// Gives the error report the callback's name; nameof keeps it in step with renames. The last
    /// arm takes CollisionExit and any undefined value.
    /// </summary>
    private static string Name(ContactMessage message) => message switch
    {
        ContactMessage.TriggerEnter => nameof(Behaviour.OnTriggerEnter),
        ContactMessage.TriggerStay => nameof(Behaviour.OnTriggerStay),
        ContactMessage.TriggerExit => nameof(Behaviour.OnTriggerExit),
        ContactMessage.CollisionEnter => nameof(Behaviour.OnCollisionEnter),
        ContactMessage.CollisionStay => nameof(Behaviour.OnCollisionStay),
        _ => nameof(Behaviour.OnCollisionExit),
    };
}
