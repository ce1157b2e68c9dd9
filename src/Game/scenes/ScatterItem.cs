using System.Numerics;

namespace Fernmoor.Game.Scenes;

/// <summary>One placed item of scenery: where it stands on the ground, how big and which way it faces.</summary>
public readonly record struct ScatterItem(ScatterKind Kind, Vector3 Position, float Scale, float Yaw);
