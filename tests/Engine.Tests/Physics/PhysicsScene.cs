/*
 * Gives the physics tests short calls that assemble engine objects, so a scene reads as a few
 * lines; sizes not passed in stay at the colliders' own defaults.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

/// <summary>Small builders for physics tests: flat or shaped ground and bodies of each shape.</summary>
public static class PhysicsScene
{
    /// <summary>
    /// Centred on the origin, with the height carried by the field's origin; the defaults give 40
    /// cells of 1 m, from -20 to 20.
    /// </summary>
    public static HeightField FlatField(float height = 0f, float size = 40f, int resolution = 41) =>
        new(resolution, resolution, size, size, new Vector3(-size / 2f, height, -size / 2f));

    public static TerrainCollider Ground(this GameEngine e, HeightField field)
    {
        var ground = e.CreateObject("Ground").Add<TerrainCollider>();
        ground.Field = field;
        return ground;
    }

    /// <summary>
    /// Gets a dynamic body unless told otherwise; an unknown kind throws, but only after the object
    /// was created.
    /// </summary>
    public static GameObject Shape(this GameEngine e, string kind, Vector3 position, bool body = true, string? name = null)
    {
        var go = e.CreateObject(name ?? kind, position);
        Collider c = kind switch
        {
            "sphere" => go.Add<SphereCollider>(),
            "box" => go.Add<BoxCollider>(),
            "capsule" => go.Add<CapsuleCollider>(),
            _ => throw new ArgumentException(kind),
        };
        if (body) go.Add<RigidBody>();
        return go;
    }

    /// <summary>
    /// Left without a body, so as built it reports only when the other side brings one.
    /// </summary>
    public static GameObject Trigger(this GameEngine e, string name, Vector3 position, float radius = 1f)
    {
        var go = e.CreateObject(name, position);
        var c = go.Add<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = true;
        return go;
    }

    public static PhysicsWorld Physics(this GameEngine e) => e.GetSystem<PhysicsWorld>();
}
