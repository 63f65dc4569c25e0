/*
 * Picks the path ShapeGeometry takes, which tells only Box apart from the others.
 */
namespace Holdout.Engine;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
