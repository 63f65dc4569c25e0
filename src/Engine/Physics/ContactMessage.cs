/*
 * Names the six contact callbacks that a ContactMessenger can deliver.
 */
namespace Holdout.Engine;

internal enum ContactMessage
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}
