/*
 * Masks velocity and spin by a body's constraint flags, one world axis at a time, leaving
 * unflagged axes as given; ContactSide.Store passes its results through both methods before
 * writing them to the body.
 */
using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>Zeroes the world axes a body's constraints hold still.</summary>
internal static class Freeze
{
    public static Vector3 Linear(Vector3 v, BodyConstraints c) => new(
        (c & BodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (c & BodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (c & BodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    public static Vector3 Angular(Vector3 w, BodyConstraints c) => new(
        (c & BodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
        (c & BodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
        (c & BodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);
}
