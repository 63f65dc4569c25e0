/*
 * Keeps an object's placement and its links in the hierarchy, and tells physics when either
 * changes. The position, rotation and scale setters end in Moved, which reports only if colliders
 * are counted on this object or below. World setters convert through the parent and then use the
 * local ones. SetParent reads the world pose, calls Detach, attaches to the new parent or scene,
 * restores the pose and refreshes the lifecycle if activity changed. Parent, the parent's child
 * list and the collider counts up the chain must change together.
 */
using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Placement of an object: local position, rotation and scale under an optional parent, with ordered children.
/// Right-handed, y up; forward is local -z. World values are computed from the parent chain on each read.
/// </summary>
public class Transform
{
    internal readonly List<Transform> children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // Colliders registered on this object and below; moves are reported to physics only while there are some.
    internal int physicsColliders;
    internal bool physicsMoved;
    // The colliders registered on this object itself, so a move refreshes them without sifting its components.
    internal List<Collider>? ownColliders;

    public Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Virtual so a UI rectangle can derive it from its anchors and its parent's size.</summary>
    // Setting a value it already has is no move: a crowd re-setting its facing every frame costs physics nothing.
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized before the comparison, so (0, 0, 0, 2) on an unrotated object counts as
            // no move.
            var rotation = Quaternion.Normalize(value);
            if (_localRotation == rotation) return;
            _localRotation = rotation;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            Moved();
        }
    }

    /// <summary>The scale the local matrix applies: the local scale, and for a scaled canvas root its scale factor too.</summary>
    internal virtual Vector3 AppliedScale => _localScale;

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, then rotation, then translation.
    /// At scale 2 and position (5, 0, 0), the local point (1, 0, 0) lands on (7, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(AppliedScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>
    /// Under an unrotated parent at x = 10 with scale 2, local x = 3 reads as 16, and setting 16
    /// stores 3 again.
    /// </summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// The right-hand factor applies first, so the local turn comes before the parent's; the setter
    /// cancels the parent's turn by multiplying its inverse on the left.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>
    /// A product per axis that leaves rotations out, so it is only approximate under a rotated,
    /// unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent is null ? AppliedScale : AppliedScale * Parent.LossyScale;

    public Vector3 EulerAngles { get => MathX.ToEuler(Rotation); set => Rotation = MathX.FromEuler(value); }
    public Vector3 LocalEulerAngles { get => MathX.ToEuler(_localRotation); set => LocalRotation = MathX.FromEuler(value); }

    public Vector3 Forward
    {
        get => Vector3.Transform(-Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A zero scale in the chain leaves no inverse; the plain offset from the world position is
    /// returned instead.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;

    /// <summary>
    /// Rotation only: unlike TransformPoint, scale and position have no effect and the length is
    /// kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public void LookAt(Vector3 worldTarget)
    {
        var direction = worldTarget - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays.
        if (direction.LengthSquared() > 1e-12f) Rotation = MathX.LookRotation(direction, Vector3.UnitY);
    }

    public Transform GetChild(int index) => children[index];

    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.GameObject.Name == childName) return child;
        return null;
    }

    public int GetSiblingIndex() => Parent is not null ? Parent.children.IndexOf(this) : SceneRoots.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is not null ? Parent.children : null;
        // The order of roots belongs to the scene, so it makes the move.
        if (list is null) { GameObject.scene?.MoveRoot(GameObject, index); return; }
        // Removed first, so the index counts the remaining siblings: moving A to 1 in A, B, C
        // gives B, A, C. The clamp turns int.MaxValue into the last place.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// True for the transform itself as well, which lets SetParent refuse an object as its own
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this)) throw new InvalidOperationException($"Cannot parent {GameObject.Name} under its own descendant.");
        // Read before Detach, because these values depend on the old parent chain.
        var wasActive = GameObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        Detach();
        if (parent is null)
        {
            GameObject.scene?.AddRoot(GameObject);
        }
        else
        {
            AttachToParent(parent);
        }
        // Also covers becoming a root, where AttachToParent and its report don't run.
        if (physicsColliders != 0) World.Current.Physics.TransformMoved(this, reparented: true);

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            // Divides the old world scale by the new parent's: 6 under a parent of 2 becomes 3. It
            // writes the field directly, so Moved follows by hand.
            _localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            Moved();
        }

        if (wasActive != GameObject.ActiveInHierarchy) World.Current.Lifecycle.RefreshHierarchy(GameObject);
    }

    /// <summary>
    /// Expects a transform that is already detached. It becomes the last child, and its whole
    /// subtree takes the parent's scene.
    /// </summary>
    internal void AttachToParent(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MoveToScene(parent.GameObject.scene);
        if (physicsColliders != 0)
        {
            // Each ancestor counts the colliders below it, so a subtree with 3 adds 3 all the way
            // up.
            for (var t = parent; t is not null; t = t.Parent) t.physicsColliders += physicsColliders;
            World.Current.Physics.TransformMoved(this, reparented: true);
        }
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            // Must run while Parent is still set. The subtree keeps its own count, which
            // AttachToParent adds to the next chain.
            for (var t = Parent; t is not null && physicsColliders != 0; t = t.Parent) t.physicsColliders -= physicsColliders;
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            GameObject.scene?.RemoveRoot(GameObject);
        }
    }

    private void MoveToScene(Scene? scene)
    {
        GameObject.scene = scene;
        foreach (var child in children) child.MoveToScene(scene);
    }

    internal void SetSceneRecursive(Scene? scene) => MoveToScene(scene);

    /// <summary>
    /// A new list on each read, so changing it would not reorder the scene.
    /// </summary>
    private List<Transform> SceneRoots
    {
        get
        {
            var roots = new List<Transform>();
            if (GameObject.scene is not null)
                foreach (var root in GameObject.scene.Roots) roots.Add(root.Transform);
            return roots;
        }
    }

    /// <summary>
    /// The count includes descendants, because moving a parent carries their colliders along.
    /// </summary>
    private void Moved()
    {
        if (physicsColliders != 0) World.Current.Physics.TransformMoved(this, reparented: false);
    }

    /// <summary>
    /// Keeps a when the divisor is practically zero, so a flattened parent yields no infinity or
    /// NaN.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public override string ToString() => GameObject.Name;
}
