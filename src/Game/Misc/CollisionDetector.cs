using Holdout.Engine;

namespace Holdout.Game;

/// <summary>
/// Base for objects that react to 2D contacts: the engine's contact and release notices arrive as five operations.
/// <see cref="MouseUp"/> comes for the release of a press that began on this object's collider, wherever it ends.
/// </summary>
public abstract class CollisionDetector : Behaviour
{
    protected abstract void EnterCollision(Collision2D collision);
    protected abstract void ExitCollision(Collision2D collision);
    protected abstract void EnterTrigger(Collider2D other);
    protected abstract void ExitTrigger(Collider2D other);
    protected abstract void MouseUp();

    protected sealed override void OnCollisionEnter2D(Collision2D collision) => EnterCollision(collision);
    protected sealed override void OnCollisionExit2D(Collision2D collision) => ExitCollision(collision);
    protected sealed override void OnTriggerEnter2D(Collider2D other) => EnterTrigger(other);
    protected sealed override void OnTriggerExit2D(Collider2D other) => ExitTrigger(other);
    protected sealed override void OnMouseUp() => MouseUp();
}
