/*
 * Runs five ragdoll components through one life: standing, falling, settling and frozen. Body
 * builds the same small object for each kind and adds the matching component, Fall and Freeze call
 * that component's own methods, and Run advances the engine by fixed frames. The single theory
 * then compares the pelvis, the loose part, the animator and the sensor with a row of expected
 * values at each stage. The order matters, since every stage starts from the state the one before
 * it left.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Shared;

/// <summary>Every kind of death ragdoll on the same small body, told apart only by what its kind does.</summary>
public class RagdollKindsTests
{
    private const float Frame = 1f / 60f;

    public enum Kind { Danger, Enemy, Hunterman, Tribe, Prey }

    /// <summary>A pelvis body on the root with one loose part under it, an animator, and a contact trigger with its body.</summary>
    private static (GameEngine Engine, RagdollCore Ragdoll, Collider Part) Body(Kind kind)
    {
        // Both locals are filled by the scene callback, which runs only when the scene is loaded;
        // they are null until then, hence the null-forgiving marks on return.
        RagdollCore? ragdoll = null;
        Collider? part = null;
        var engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Fall", e =>
        {
            var root = e.CreateObject("Body", new Vector3(0f, 5f, 0f));
            root.Tag = "Foe";
            var pelvis = root.Add<RigidBody>();
            pelvis.UseGravity = false;
            var animator = root.Add<Animator>();
            // IsDead is the one parameter declared, and the test reads it back to see that the
            // fall reached the animator before it was disabled.
            animator.Controller = new AnimatorController("Fall").Bool(RagdollCore.IsDead);
            var partGo = e.CreateObject("Part", root.Transform);
            part = partGo.Add<BoxCollider>();
            var sensorGo = e.CreateObject("Sensor", root.Transform);
            var sensor = sensorGo.Add<SphereCollider>();
            sensor.IsTrigger = true;
            var sensorBody = sensorGo.Add<RigidBody>();
            ragdoll = kind switch
            {
                Kind.Danger => root.Add<DangerRagdoll>(),
                Kind.Enemy => root.Add<RagdollEnemy>(),
                Kind.Hunterman => root.Add<HuntermanRagdoll>(),
                Kind.Tribe => root.Add<TribeRagdoll>(),
                _ => root.Add<RagdollMaker>(),
            };
            (ragdoll.pelvisRb, ragdoll.animator, ragdoll.sensorCollider, ragdoll.sensorRigidbody) = (pelvis, animator, sensor, sensorBody);
            if (ragdoll is RagdollMaker prey) prey.itsZebra = false;
        }) });
        engine.Scenes.LoadNow(engine.Scenes.Registry.Get(0)!);
        // One frame passes before the body is handed out, so the ragdoll's starting state is in
        // place for the first asserts.
        engine.Step(Frame);
        return (engine, ragdoll!, part!);
    }

    /// <summary>
    /// The toggle has a different name or owner in each class, so the call is chosen by type. There
    /// is no default case: a new kind left out here would stay standing and fail the first assert
    /// after the fall.
    /// </summary>
    private static void Fall(RagdollCore ragdoll, Transform attacker)
    {
        switch (ragdoll)
        {
            case DangerRagdoll danger: danger.ToggleDangerRagdoll(true, attacker); break;
            case RagdollEnemy enemy: enemy.ToggleRagdoll(true, attacker); break;
            case HuntermanRagdoll hunter: hunter.ToggleRagdoll(true, attacker); break;
            case TribeRagdoll tribe: tribe.ToggleTribeRagdoll(true, attacker); break;
            case RagdollMaker prey: prey.ToggleRagdoll(true, attacker); break;
        }
    }

    /// <summary>
    /// Needs the same case per kind as Fall; a kind missing here would keep its pelvis loose and
    /// fail the kinematic check.
    /// </summary>
    private static void Freeze(RagdollCore ragdoll)
    {
        switch (ragdoll)
        {
            case DangerRagdoll danger: danger.DangerRagdollToDisappear(); break;
            case RagdollEnemy enemy: enemy.RagdollToDisappear(); break;
            case HuntermanRagdoll hunter: hunter.RagdollToDisappear(); break;
            case TribeRagdoll tribe: tribe.TribeRagdollToDisappear(); break;
            case RagdollMaker prey: prey.RagdollToDisappear(); break;
        }
    }

    private static void Run(GameEngine engine, double seconds)
    {
        // Rounding is needed because Frame is a float slightly above 1/60: 0.2 / Frame comes to
        // just under 12, which a bare cast would cut to 11 frames.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++) engine.Step(Frame);
    }

    /// <summary>
    /// The three trigger columns follow the sensor collider through the stages. Danger has it off
    /// at death and on once settled, Enemy keeps it off throughout, and the other three keep it on.
    /// The settling time is in seconds after the fall.
    /// </summary>
    [Theory]
    //          kind              level  trigger: at death  settled  frozen   settled after  untags
    [InlineData(Kind.Danger,      true,           false,    true,    true,    1.2,           false)]
    [InlineData(Kind.Enemy,       false,          false,    false,   false,   0.7,           true)]
    [InlineData(Kind.Hunterman,   false,          true,     true,    true,    0.7,           true)]
    [InlineData(Kind.Tribe,       false,          true,     true,    true,    0.7,           true)]
    [InlineData(Kind.Prey,        true,           true,     true,    true,    0.5,           true)]
    public void EachKindFallsPushesSettlesAndFreezesByItsOwnRules(Kind kind, bool level, bool atDeath, bool settled, bool frozen, double settleAfter, bool untags)
    {
        var (engine, ragdoll, part) = Body(kind);
        Assert.True(ragdoll.pelvisRb!.IsKinematic);
        Assert.False(part.Enabled);
        Assert.True(ragdoll.animator!.Enabled);
        // Placed one unit behind and one above the body, so the line from attacker to body runs
        // along (1, -1, 0). A kind that pushes level must drop the Y part, the others must keep
        // some of it, and X stays positive for all.
        var attacker = engine.CreateObject("Attacker", ragdoll.Transform.Position + new Vector3(-1f, 1f, 0f)).Transform;
        var push = ragdoll.PushDirection(attacker);
        Assert.Equal(level, MathF.Abs(push.Y) < 1e-6f);
        Assert.True(push.X > 0f);

        Fall(ragdoll, attacker);
        Assert.False(ragdoll.pelvisRb.IsKinematic);
        Assert.True(part.Enabled);
        Assert.False(ragdoll.animator.Enabled);
        Assert.True(ragdoll.animator.GetBool(RagdollCore.IsDead));
        Assert.Equal(atDeath, ragdoll.sensorCollider!.Enabled);

        // Brackets the settling moment. With 0.7 the part must still be on its old layer after 0.6
        // s, or 36 frames, and on the dead layer 12 frames later, so settling early or late by
        // more than 0.1 s fails.
        Run(engine, settleAfter - 0.1);
        Assert.NotEqual(RagdollCore.DeadPartsLayer, part.GameObject.Layer);
        Run(engine, 0.2);
        Assert.Equal(RagdollCore.DeadPartsLayer, part.GameObject.Layer);
        Assert.Equal(settled, ragdoll.sensorCollider.Enabled);

        Freeze(ragdoll);
        Assert.True(ragdoll.pelvisRb.IsKinematic);
        Assert.False(part.Enabled);
        Assert.Equal(frozen, ragdoll.sensorCollider.Enabled);
        Assert.True(ragdoll.sensorRigidbody!.IsKinematic);
        // The body was tagged Foe when built, so a kind that does not untag must show that tag
        // unchanged.
        Assert.Equal(untags ? RagdollCore.UntaggedTag : "Foe", ragdoll.animator.GameObject.Tag);
    }
}
