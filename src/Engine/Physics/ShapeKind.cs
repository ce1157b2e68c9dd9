/*
 * Tags a WorldShape's geometry; a ball is a capsule with equal ends.
 */
namespace Fernmoor.Engine.Physics;

internal enum ShapeKind
{
    Capsule,
    Box,
    Terrain,
}
