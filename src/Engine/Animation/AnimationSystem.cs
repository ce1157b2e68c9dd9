using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.Animation;

/// <summary>Steps every live animator once per frame by game time, after the routines.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly LiveSet<Animator> _animators = new();
    private readonly List<Animator> _snapshot = new();

    public IReadOnlyList<Animator> Animators => _animators.Items;

    public override void Frame(float deltaTime)
    {
        // Events may switch animators on or off while we go.
        _animators.CopyTo(_snapshot);
        foreach (var a in _snapshot)
        {
            if (!a.IsActiveAndEnabled) continue;
            try
            {
                a.Step(deltaTime);
            }
            catch (Exception e)
            {
                Engine.Log.Exception(e, $"Animator on '{a.GameObject.Name}'");
            }
        }
        _snapshot.Clear();
    }

    internal void Add(Animator a) => _animators.Add(a);

    internal void Remove(Animator a) => _animators.Remove(a);
}
