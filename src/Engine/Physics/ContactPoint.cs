using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>One point of a contact: where, the normal from the first shape toward the second, and how deep.</summary>
internal readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Depth);
