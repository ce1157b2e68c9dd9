using System.Numerics;

namespace Fernmoor.Game.Scenes;

/// <summary>A named place in a world where something is put: its centre on the ground, its extent and facing (yaw, degrees).</summary>
public sealed record WorldAnchor(string Name, Vector3 Position, Vector3 Size, float Yaw = 0f);
