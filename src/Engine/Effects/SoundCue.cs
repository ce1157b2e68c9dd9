using System.Numerics;

namespace Fernmoor.Engine.Effects;

/// <summary>One one-shot sound: which source, which clip, how loud, where and in which frame.</summary>
public readonly record struct SoundCue(SoundSource Source, int ClipIndex, string Clip, float Volume, Vector3 Position, int Frame);
