using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Shared;

/// <summary>The solid-only ray the ground movers cast.</summary>
internal static class GroundRay
{
    public static RaycastHit Cast(GameEngine engine, Vector3 origin, Vector3 direction, float length, int layerMask)
    {
        // A negative length (the look-ahead ray keeps a signed offset) finds nothing.
        if (!(length > 0f)) return default;
        engine.GetSystem<PhysicsWorld>().Raycast(origin, direction, out var hit, length, layerMask);
        return hit;
    }
}
