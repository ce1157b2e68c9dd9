namespace Fernmoor.Engine.Core;

/// <summary>
/// An engine facility that steps with the loop (physics world, animation, navigation, tweens...).
/// One instance per engine, made on first use with <see cref="GameEngine.GetSystem{T}"/>; systems
/// survive scene loads and hear of them through <see cref="SceneUnloaded"/>.
/// </summary>
public abstract class EngineSystem
{
    public GameEngine Engine { get; internal set; } = null!;

    /// <summary>Lower runs first within each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Once per frame before anything else runs (input is latched here, so every hook of the frame sees the same pointer).</summary>
    public virtual void BeginFrame(float deltaTime) { }

    /// <summary>Once per fixed step, after the behaviours' physics hooks (the physics world steps and reports contacts here).</summary>
    public virtual void PhysicsStep(float fixedDelta) { }

    /// <summary>Once per frame after the frame hooks, delayed calls and routines.</summary>
    public virtual void Frame(float deltaTime) { }

    /// <summary>Once per frame after the late hooks.</summary>
    public virtual void LateFrame(float deltaTime) { }

    /// <summary>The scene's objects are gone; drop what referred to them.</summary>
    public virtual void SceneUnloaded() { }

    protected internal virtual void Attached() { }
}
