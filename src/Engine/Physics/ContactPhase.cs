/*
 * The stage of a contact, which ContactTracker combines with the pair's trigger flag to choose a
 * message.
 */
namespace Holdout.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
