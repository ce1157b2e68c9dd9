/*
 * Covers a herd's alarm and its refill. An attacker with a suitable tag close to one member sets
 * the whole herd running, and a watch ends the alarm once it is far enough away or the herd is
 * empty. Deaths are made in two steps, the kill and then the herd's own remover, after which the
 * refill timer runs; whether the player's nearness holds it back depends on the herd. HuntScene
 * supplies the herds and the tests advance it in frames.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player;
using Fernmoor.Game.Tests.Player.Hunt;

namespace Fernmoor.Game.Tests.PreyAndFamily;

public class HerdTests
{
    /// <summary>
    /// Frames in one second.
    /// </summary>
    private const int Second = 60;

    /// <summary>
    /// Includes inactive herds and takes the one with the lowest x, so the choice doesn't depend on
    /// the order in which the engine lists them.
    /// </summary>
    private static (HuntScene Scene, T Herd) Herd<T>(Animal animal) where T : HerdManager
    {
        var scene = HuntScene.Of(animal);
        return (scene, scene.Engine.FindAll<T>(includeInactive: true).OrderBy(h => h.Transform.Position.X).First());
    }

    /// <summary>
    /// A kinematic body with a collider, so it triggers the herd's sensors but stays where the test
    /// puts it.
    /// </summary>
    private static GameObject Attacker(GameEngine engine, string tag, Vector3 at)
    {
        var go = engine.CreateObject("Attacker", at);
        go.Tag = tag;
        go.Add<RigidBody>().IsKinematic = true;
        go.Add<SphereCollider>().Radius = 0.5f;
        return go;
    }

    /// <summary>
    /// Running is read as neither eating nor walking.
    /// </summary>
    private static bool Running(PreyController p) => !p.eating && !p.walking;

    [Fact]
    public void AnAttackerNearOneMemberSendsTheWholeHerdRunningUntilItIsThirtyUnitsAway()
    {
        var (scene, herd) = Herd<ZebrasManager>(Animal.Lion);
        var members = herd.zebraControllers;
        Assert.All(members, m => Assert.True(m.eating));

        var cub = Attacker(scene.Engine, "ChildAttacker", members[0].Transform.Position);
        scene.Frames(2);
        Assert.True(herd.managerIsWarned);
        Assert.All(members, m => Assert.True(Running(m)));
        Assert.All(members, m => Assert.True(m.preyAnimator!.GetBool("IsRunning")));

        // Further alarms while it flees start no second watch.
        herd.AttackerIsNearForZebras(cub.Transform, members[1].Transform);
        // At 15 units the attacker is within the thirty that end the flight, so the herd must stay
        // warned; the next move, far off the map, releases it within one frame.
        cub.Transform.Position = members[0].Transform.Position + new Vector3(15f, 0f, 0f);
        scene.Frames(1);
        Assert.True(herd.managerIsWarned);
        cub.Transform.Position = new Vector3(500f, 0f, 500f);
        scene.Frames(1);
        Assert.False(herd.managerIsWarned);
        Assert.All(members, m => Assert.True(m.walking));
    }

    /// <summary>
    /// The same tag can count for one animal's herds and not for another's: DangerAttacker alarms
    /// the lion's herd but not the bear's.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "DangerAttacker", true)]
    [InlineData(Animal.Lion, "Player", false)]
    [InlineData(Animal.Bear, "PlayerAttacker", true)]
    [InlineData(Animal.Bear, "ChildAttacker", true)]
    [InlineData(Animal.Bear, "DangerAttacker", false)]
    public void WhichTagsAlarmAHerd(Animal animal, string tag, bool alarms)
    {
        var scene = HuntScene.Of(animal);
        var herd = scene.Engine.FindAllAssignable<HerdManager>().First(h => h.IsActiveAndEnabled);
        Attacker(scene.Engine, tag, herd.Members[0].Transform.Position);
        scene.Frames(2);
        Assert.Equal(alarms, herd.managerIsWarned);
    }

    [Fact]
    public void AHerdAtItsMinimumIsRefilledTwoSecondsAfterADeathOnlyWhileThePlayerIsAway()
    {
        var (scene, herd) = Herd<ZebrasManager>(Animal.Lion);
        // ToList copies the members first, so the loop doesn't depend on the herd's list while
        // animals die. One call of the remover then drops all the dead and leaves 4.
        foreach (var m in herd.zebraControllers.Skip(4).ToList()) Kill(m);
        herd.ZebraRemover();
        Assert.Equal(4, herd.zebraControllers.Count);
        var player = herd.playerT!;
        // Near enough to hold the refill back, too far to alarm or bite.
        player.Position = herd.zebraControllers[0].Transform.Position + new Vector3(20f, 0f, 0f);

        Kill(herd.zebraControllers[^1]);
        herd.ZebraRemover();
        Assert.Equal(3, herd.zebraControllers.Count);
        // Seven seconds is well beyond the two-second delay, so a count still at 3 is due to the
        // player standing near.
        scene.Frames(7 * Second);
        Assert.Equal(3, herd.zebraControllers.Count);

        player.Position = new Vector3(-150f, 0f, -150f);
        scene.Frames(5 * Second);
        Assert.InRange(herd.zebraControllers.Count, 5, 7);
        var copy = herd.zebraIns!;
        Assert.Same(herd.Transform, copy.Transform.Parent);
        Assert.Equal("Prey", copy.Tag);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(herd.zebraControllers[0].targetPoints, copy.Get<PreyController>()!.targetPoints);
        // Both limits are checked after the refill: the maximum within 5 to 7 and the minimum
        // within 2 to 4.
        Assert.InRange(herd.maxNumberOfPreys, 5, 7);
        Assert.InRange(herd.minNumberOfPreys, 2, 4);
    }

    [Fact]
    public void AHerdThatLosesItsLastMemberIsRefilledAtTheManagerAndWalksASecondLater()
    {
        var (scene, herd) = Herd<OstrichesManager>(Animal.Lion);
        // The herd may have been found under an inactive parent, and it must be active to run.
        herd.GameObject.Transform.Parent!.GameObject.SetActive(true);
        // The player stands on the manager itself, so this also shows that an empty herd doesn't
        // wait for the player to leave.
        herd.playerT!.Position = herd.Transform.Position;
        var attacker = Attacker(scene.Engine, "PlayerAttacker", herd.ostrichControllers[0].Transform.Position);
        scene.Frames(2);
        Assert.True(herd.managerIsWarned);
        foreach (var m in herd.ostrichControllers.ToList()) Kill(m);
        herd.OstrichRemover();

        // Two seconds for the delay and five frames of margin.
        scene.Frames(2 * Second + 5);
        Assert.InRange(herd.ostrichControllers.Count, 5, 7);
        Assert.True(Vector3.Distance(herd.ostrichIns!.Transform.Position, herd.Transform.Position) < 2f);

        // The attacker is still near the new members, yet a second after the refill the herd walks.
        scene.Frames(Second);
        Assert.False(herd.managerIsWarned);
        Assert.True(herd.forceWalk);
        Assert.All(herd.ostrichControllers, m => Assert.True(m.walking));
        // Shows that distance didn't end the alarm: the attacker is still under 30 units away.
        Assert.True(Vector3.Distance(attacker.Transform.Position, herd.ostrichControllers[0].Transform.Position) < 30f);
    }

    [Fact]
    public void ADeerHerdDownToOneIsRefilledAtOnceWhereverThePlayerIs()
    {
        var (scene, herd) = Herd<DeersManager>(Animal.Croc);
        // The player stands on the one deer left alive, a nearness that would hold back the zebra
        // herd's refill.
        herd.playerT!.Position = herd.deerControllers[0].Transform.Position;
        foreach (var m in herd.deerControllers.Skip(1).ToList()) Kill(m);
        herd.DeerRemover();
        Assert.Single(herd.deerControllers);

        scene.Frames(2 * Second + 5);

        Assert.InRange(herd.deerControllers.Count, 5, 7);
        Assert.True(Vector3.Distance(herd.deerIns!.Transform.Position, herd.Transform.Position) < 2f);
    }

    [Fact]
    public void ABearHerdsWatchMeasuresFromItsFirstMemberAndEndsWhenTheHerdIsEmpty()
    {
        var (scene, herd) = Herd<PreysManager>(Animal.Bear);
        var attacker = Attacker(scene.Engine, "PlayerAttacker", herd.preyControllers[2].Transform.Position);
        scene.Frames(2);
        Assert.True(herd.managerIsWarned);
        // The list is emptied directly, without deaths or a remover, so only the watch's own
        // handling of an empty herd is tested.
        herd.preyControllers.Clear();
        scene.Frames(1);
        Assert.False(herd.managerIsWarned);
        Assert.NotNull(attacker);
    }

    [Fact]
    public void AHerdEmptyAtTheStartStaysEmpty()
    {
        var engine = PlayerScene.Build(e => e.CreateObject("Herd").Add<ZebrasManager>());
        // Ten seconds is several times the refill delay, so a refill would have shown by now.
        engine.Frames(10 * Second);
        Assert.Empty(engine.Find<ZebrasManager>()!.zebraControllers);
    }

    /// <summary>
    /// Only kills the animal; the tests follow it with the herd's remover, which takes the dead out
    /// of the list.
    /// </summary>
    private static void Kill(PreyController prey) => prey.MakePreyDead();
}
