using System.Numerics;

namespace Fernmoor.Game.Game;

/// <summary>
/// Where a shrine stage's pan looks: at the stage's huge animal (its entry itself, or the entry's first child)
/// from <see cref="HugeOffset"/>, then at the new herd's first member from <see cref="HerdOffset"/> (stages 1 and 2).
/// </summary>
public readonly record struct ShrinePanLook(bool AtFirstChild, Vector3 HugeOffset, Vector3 HerdOffset);
