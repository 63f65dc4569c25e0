namespace Holdout.Engine;

/// <summary>
/// The generated meshes, all centred on the origin: a cube of side 1, a sphere of diameter 1, a capsule and a
/// cylinder 2 high and 1 across (standing on y), and a 1 x 1 plane in x/z facing +y.
/// </summary>
public enum MeshKind
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
}
