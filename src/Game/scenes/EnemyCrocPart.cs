/*
 * Builds the crocodile of the lion's waterhole as a root that moves and a scaled body under it
 * that carries the model and animator. The controller on the root is wired to two triggers, the
 * agent, the health bar and the hit box. The manager, the player and the player's mouth are read
 * from the world, so they have to be built first.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The crocodile at the lion's waterhole, with the first huge animal's stage: its home, the big trigger that wakes
/// it, the close trigger its lunge arms, the bite clip with its two events, the health bar shown while it attacks
/// and the danger hit box through which it dies.
/// </summary>
public static class EnemyCrocPart
{
    public const string Key = "EnemyCroc";
    public const float BigRadius = 12f;
    public const float CloseRadius = 4f;
    public const float OwnRadius = 0.8f;
    /// <summary>The run halts this short of the lion, so the bite comes from reach rather than from on top of it.</summary>
    public const float StopShort = 2f;
    /// <summary>
    /// Kept above StopShort: an agent that halts 2 short of its target is already inside this 3.
    /// </summary>
    public const float Reach = 3f;
    public const float HomeWithin = 1.5f;
    /// <summary>
    /// Applied to the body only, so the radii and the hit box size on the root are not multiplied
    /// by it.
    /// </summary>
    public const float Scale = 1.6f;
    public const float MaxHealth = 300f;
    public const int FirstBonus = 100;
    public const int Bonus = 40;

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal || world.Animal != Shared.Animal.Lion) return;
        if (!world.TryAnchor(LionWorldLayout.EnemyCrocHome, out var home)) return;
        var gm = world.Built.Manager;
        var player = world.Built.Player;
        // With no huge-prey group there is nothing to hang the crocodile on, so the world silently
        // goes without it.
        if (gm.hugePreysT.Count == 0) return;
        var engine = world.Engine;
        var group = gm.hugePreysT[0];
        // The home is a sibling of the crocodile, not its child, so it stays put when the root
        // walks away.
        var homeT = engine.CreateObject("EnemyCrocHome", home.Position, group).Transform;

        var root = engine.CreateObject(Key, home.Position, group);
        root.Add<RigidBody>().IsKinematic = true;
        var agent = root.Add<NavAgent>();
        (agent.Speed, agent.AngularSpeed, agent.Acceleration, agent.StoppingDistance) = (1f, 240f, 10f, StopShort);
        // The agent starts off, so the crocodile does not navigate until something enables it.
        agent.Enabled = false;
        var own = root.Add<SphereCollider>();
        (own.IsTrigger, own.Radius) = (true, OwnRadius);
        var croc = root.Add<EnemyCrocController>();

        var body = engine.CreateObject("EnemyCrocBody", root.Transform);
        body.Transform.LocalScale = new Vector3(Scale);
        body.Add<ModelRenderer>().Kind = "crocodile";
        var animator = body.Add<Animator>();
        animator.Controller = EnemyCrocAnimators.Create();
        body.Add<EnemyCrocAnimationRelay>().controller = croc;

        // The waking trigger hangs on the fixed home, while the close one below hangs on the root
        // and travels with the crocodile.
        var big = FoeKit.Trigger(engine, "BigDetectorCrocEnemy", homeT, BigRadius);
        big.GameObject.Add<BigDetectorCrocEnemy>().crocController = croc;
        var close = FoeKit.Trigger(engine, "PlayerDetectorEnemyCroc", root.Transform, CloseRadius);
        // Off from the start; the controller gets this collider as detectorCollider.
        close.Enabled = false;
        close.GameObject.Add<PlayerDetectorEnemyCroc>().crocController = croc;

        var (canvas, line, _) = HugePreyPart.HealthBar(engine, root.Transform, 2.6f);
        canvas.SetActive(false);
        (croc.animator, croc.agent, croc.crocContainer, croc.remainTargetDistance, croc.remainHomeDistance) = (animator, agent, root.Transform, Reach, HomeWithin);
        (croc.playerT, croc.crocHome, croc.gameManager, croc.detectorCollider, croc.bigDetector, croc.healthCanvas) = (player.Transform, homeT, gm, close, big, canvas);

        var boxGo = FoeKit.HitBox(engine, DangersPart.HitBoxName, root.Transform, DangersPart.HitBoxTag, new Vector3(1.6f, 1.2f, 4.4f), new Vector3(0f, 0.6f, 0.6f)).GameObject;
        // The lion's sensor class is added directly, without choosing by animal, because only a
        // lion world gets this far.
        var box = boxGo.Add<DangerSensor>();
        (box.itsHugePey, box.itsCroc, box.enemyCrocController, box.hugePreyHealthCanvas, box.healthLineImage) = (true, true, croc, canvas, line);
        (box.maxHealth, box.powerBonus, box.hugePreyNormalBonus, box.hugePreyname, box.gameManager) = (MaxHealth, FirstBonus, Bonus, Key, gm);
        (box.playerSecondSensor, box.playerController) = (world.Built.Mouth, player.Get<PlayerControllerBase>());
        box.modelRederer = body.Get<ModelRenderer>();
        // Read after the model kind is set on the body, and kept apart from the shine material so
        // the look before a hit is still known.
        box.normalMaterial = box.modelRederer!.Material;
        box.shineMaterial = FoeKit.Shine("EnemyCroc");
    }
}
