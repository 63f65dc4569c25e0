/*
 * Tells the component callbacks apart, from creation through frame updates to quit.
 */
namespace Holdout.Engine;

internal enum LifecycleCall
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    OnApplicationQuit,
}
