using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The rival lion of the lion's savanna on its own ground-fitting mover, with a spine that bends. Its prowl clip
/// raises <see cref="EnemyController.HitThePlayer"/> each loop, which sends it after the lion; the "Hit" clip that
/// follows ends with <see cref="EnemyController.LeavePlayer"/>.
/// </summary>
public static class RivalLionPart
{
    public const string Key = "RivalLion";
    public const string Model = "rivallion";
    public const float ProwlClip = RivalLionAnimators.ProwlClip;
    public const float HitClip = RivalLionAnimators.HitClip;

    public static void Build(WorldContext world)
    {
        if (world.BuildIndex >= GameScenes.FirstPortal || world.Animal != Shared.Animal.Lion) return;
        if (!world.TryAnchor(LionWorldLayout.RivalLion, out var at)) return;
        var player = world.Built.Player;
        var engine = world.Engine;
        var root = engine.CreateObject(Key, at.Position);
        root.Transform.Rotation = MathX.Euler(0f, at.Yaw, 0f);
        root.Add<ModelRenderer>().Kind = Model;
        var animator = root.Add<Animator>();
        animator.Controller = RivalLionAnimators.Create(Key);
        var spine = root.Add<SpineBend>();
        var lion = root.Add<EnemyController>();
        (lion.animator, lion.spineAnimator, lion.playerT) = (animator, spine, player.Transform);
        lion.gameManager = world.Built.Manager as GameManager;
        lion.arrowController = engine.Find<ArrowController>(includeInactive: true);
        lion.meat = DangersPart.MeatPiece(engine, world.Animal, 1);
        var mouth = engine.CreateObject("RivalLionMouth", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, 0.9f, 1.2f);
        lion.lionMouth = mouth.Transform;
    }
}
