/*
 * Forwards settings and queries to the PhysicsWorld of the current world and keeps no state of its
 * own. The array overlaps allocate their result, the NonAlloc ones fill the caller's buffer and
 * return a count, and the checks stop at the first overlap. Shorter overloads fill in an identity
 * rotation, all layers or an endless ray.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>Game-facing 3D physics of the current world: settings and queries. Results come in registration order.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up at each call and not cached, so a change of current world takes effect at once.
    /// The property hides the World type in this class, hence the Engine prefix.
    /// </summary>
    private static PhysicsWorld World => Engine.World.Current.Physics;

    /// <summary>
    /// Belongs to the current world, so a value set here does not carry over to another world.
    /// </summary>
    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Whether queries find trigger colliders unless they say otherwise (on by default).</summary>
    public static bool QueriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    /// <summary>Which layers' colliders may touch, set by the content.</summary>
    public static LayerCollisionMatrix LayerCollisions => World.LayerCollisions;

    /// <summary>Stops (or, with false, restores) contacts between two layers' colliders; queries are not affected.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.LayerCollisions.Ignore(layer1, layer2, ignore);

    /// <summary>
    /// The matrix wraps layer numbers here, so 32 reads as layer 0, whereas IgnoreLayerCollision
    /// throws for 32.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.LayerCollisions.Collides(layer1, layer2);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => World.OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// Returns how many entries were written, at most the buffer's length. A count equal to that
    /// length may mean that more colliders overlapped; entries past the count keep their old
    /// content.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = Layers.AllMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapBoxNonAlloc(center, halfExtents, results, orientation, layerMask, queryTriggerInteraction);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results) =>
        World.OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.Identity);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Layers.AllMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);

    /// <summary>
    /// As with the box, a full buffer cannot be told from one that was too small, which is why
    /// OverlapBuffer grows and asks again until a slot is left over.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = Layers.AllMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphereNonAlloc(position, radius, results, layerMask, queryTriggerInteraction);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = Layers.AllMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.CheckSphere(position, radius, layerMask, queryTriggerInteraction);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.CheckBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Distance and mask have no defaults here, so a call that leaves them out binds to the next
    /// overload.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        World.Raycast(ray, out hit, maxDistance);

    /// <summary>
    /// The direction need not be of unit length: it is normalised later, so (0, 0, 5) with a
    /// maxDistance of 10 still reaches 10 units. A direction of almost no length hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, queryTriggerInteraction);
}
