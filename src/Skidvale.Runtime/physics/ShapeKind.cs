/*
 * Tags a collider's shape, answered by its Kind override; a defaulted value reads as Box.
 */
namespace Skidvale.Runtime.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
}
