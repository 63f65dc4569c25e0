/*
 * Lists the messages a behaviour can be sent; the mouse entries must stay last, since
 * BehaviourMessenger.Send finds pointer messages by order.
 */
namespace Holdout.Engine;

internal enum BehaviourMessage
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    TriggerEnter2D,
    TriggerStay2D,
    TriggerExit2D,
    CollisionEnter2D,
    CollisionStay2D,
    CollisionExit2D,
    MouseDown,
    MouseDrag,
    MouseUp,
}
