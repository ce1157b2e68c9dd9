/*
 * Drives the timed respawners and the breakable props inside a launched world by stepping the game
 * and reading their state back. Each test launches an animal first, since the helpers read the
 * running game. Distance to the player is set by moving the respawner, not the player, and
 * contacts are sent straight to the engine instead of being played. Waits count from a clock time
 * captured at the triggering event, with checks just before and just after the deadline.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

/// <summary>The vehicle and raft respawners in their worlds, and the breakable props that pay for their break.</summary>
public class RespawnerAndPropTests : ProgressionTestBase
{
    private Transform PlayerT => PlayerCollider.Transform;

    private double Now => Game.Engine.Clock.Time;

    /// <summary>
    /// Steps whole frames, so it stops on the first frame at or past the time and can overshoot by
    /// part of a frame; deadlines need a margin around them. A time already passed steps nothing.
    /// </summary>
    private void RunUntil(double time)
    {
        while (Now < time) Game.Step();
    }

    [Fact]
    public void APlayerNearTheQuadBikesRespawnerKeepsItAwayUntilTheFirstCheckAfterLeaving()
    {
        LaunchAt(Animal.Lion, 100);
        var respawner = Game.Engine.Find<QuadBikeManager>(includeInactive: true)!;
        var bike = respawner.quadBike!;
        // Hidden by hand, so that only the respawner can bring it back.
        bike.SetActive(false);
        respawner.Transform.Position = PlayerT.Position + new Vector3(10f, 0f, 0f);
        respawner.GameObject.SetActive(true);
        var on = Now;

        // By 31 s a check has found the player 10 units away, so the bike stays hidden and the
        // respawner stays active to check again.
        RunUntil(on + 31);
        Assert.False(bike.ActiveSelf);
        Assert.True(respawner.GameObject.ActiveSelf);

        // The player leaves at 32 s: nothing until the check at 35 s.
        RunUntil(on + 32);
        respawner.Transform.Position = PlayerT.Position + new Vector3(40f, 0f, 0f);
        RunUntil(on + 34.9);
        Assert.False(bike.ActiveSelf);
        RunUntil(on + 35.1);
        Assert.True(bike.ActiveSelf);
        Assert.False(respawner.GameObject.ActiveSelf);
    }

    [Fact]
    public void RaftsComeBackNoSoonerThanThirtySecondsAfterTheFirstDeathAllTogetherThenAtOnce()
    {
        LaunchAt(Animal.Croc, 100);
        var rafts = Game.Engine.Find<RaftsManager>()!;
        rafts.Transform.Position = PlayerT.Position + new Vector3(200f, 0f, 0f);
        // Freeing a zone leaves this count as it was, so refilling two zones gives the earlier
        // count plus 2.
        int Copies() => Game.Engine.FindAll<ShapeRenderer>().Count(r => r.Name.StartsWith("Raft", StringComparison.Ordinal));
        var before = Copies();
        var first = Now;

        rafts.RemoveEnemy(0);
        // The second zone is freed half a second later but shares the first one's wait: a wait of
        // its own would end at 30.5 s, after the check at 30.1 s.
        Game.RunSeconds(0.5);
        rafts.RemoveEnemy(1);
        Assert.Equal([0, 0, 1], rafts.zonesOccupation);
        RunUntil(first + 29.9);
        Assert.Equal([0, 0, 1], rafts.zonesOccupation);
        RunUntil(first + 30.1);
        Assert.Equal([1, 1, 1], rafts.zonesOccupation);
        Assert.Equal(before + 2, Copies());

        // After the first refill a freed zone is refilled in the next frame the player is far.
        rafts.RemoveEnemy(2);
        Game.Step(2);
        Assert.Equal([1, 1, 1], rafts.zonesOccupation);

        // Near the dock, the check waits 10 s at a time.
        rafts.Transform.Position = PlayerT.Position;
        rafts.RemoveEnemy(2);
        Game.Step(2);
        rafts.Transform.Position = PlayerT.Position + new Vector3(200f, 0f, 0f);
        // The wait began while the player was near, so moving away does not shorten it: still
        // empty at 9.5 s, filled by 10.2 s.
        Game.RunSeconds(9.5);
        Assert.Equal(0, rafts.zonesOccupation[2]);
        Game.RunSeconds(0.7);
        Assert.Equal(1, rafts.zonesOccupation[2]);

        // A zone number outside the array must end in a log entry, not an exception.
        rafts.RemoveEnemy(7);
        Assert.Contains(Game.Engine.Log.Recent, e => e.Message.Contains("no raft zone 7"));
    }

    public static TheoryData<Animal> Breakers => new() { Animal.Lion, Animal.Croc };

    [Theory]
    [MemberData(nameof(Breakers))]
    public void TheMouthBreaksAPropForTwentyPowerOnceAndItsPiecesFlyAndSettle(Animal animal)
    {
        LaunchAt(animal, 100);
        var prop = Game.Engine.FindAllAssignable<PropControllerBase>().First();
        var gm = CurrentManager();
        Game.RunSeconds(1);
        var power = gm.PowerBalance;

        Game.Engine.SendTrigger(Mouth.GameObject, prop.GetComponentCollider(), ContactPhase.Enter);
        Game.RunSeconds(0.6);
        Assert.True(prop.IsBroken);
        Assert.True(prop.shatterParent!.ActiveSelf);
        Assert.False(prop._renderer!.Enabled);
        Assert.Contains(prop.shatterParts, p => p.Velocity.LengthSquared() > 0.01f);

        // A second break pays and pushes nothing more.
        var velocities = prop.shatterParts.Select(p => p.Velocity).ToList();
        // No frame runs between the two velocity readings, so a difference could only come from
        // this call.
        prop.Explode();
        Assert.Equal(velocities, prop.shatterParts.Select(p => p.Velocity));
        Game.RunSeconds(5);
        // A second payment would show here as power + 40.
        Assert.Equal(power + 20, gm.PowerBalance);
        Assert.Equal(power + 20, Game.Prefs.GetInt(SaveKeys.PowerAmount(animal)));

        // The pieces come to rest on the ground and freeze there.
        Assert.All(prop.shatterParts, p => Assert.True(p.IsKinematic, $"{p.Name} still moves"));
        Assert.All(prop.shatterParts, p => Assert.Null(p.GameObject.Get<PieceController>()));
    }

    [Fact]
    public void APieceFreezesHalfASecondAfterTouchingTheGround()
    {
        LaunchAt(Animal.Lion, 100);
        var piece = Game.Engine.CreateObject("Piece", PlayerT.Position + new Vector3(0f, 30f, 0f));
        var body = piece.Add<RigidBody>();
        // Without gravity the piece hangs where it was created, so the contacts sent below are
        // what it reacts to.
        body.UseGravity = false;
        var collider = piece.Add<BoxCollider>();
        piece.Add<PieceController>();
        var ground = Named(GroundBuilder.TerrainKey).Get<Collider>()!;
        var rock = Game.Engine.CreateObject("Rock").Add<BoxCollider>();
        Game.Step();

        // Only the ground counts.
        Game.Engine.SendCollision(piece, new Collision(collider, rock), ContactPhase.Enter);
        // Twice the freeze delay, so a rock that counted would have frozen the piece by now.
        Game.RunSeconds(1);
        Assert.False(body.IsKinematic);

        Game.Engine.SendCollision(piece, new Collision(collider, ground), ContactPhase.Enter);
        var touched = Now;
        RunUntil(touched + 0.45);
        Assert.False(body.IsKinematic);
        RunUntil(touched + 0.55);
        Assert.True(body.IsKinematic);
        Assert.False(collider.Enabled);
        Assert.Null(piece.Get<PieceController>());
    }
}

internal static class PropTestExtensions
{
    /// <summary>
    /// Asserts the collider is set without checking it; a prop lacking one would pass null on to
    /// the contact.
    /// </summary>
    public static Collider GetComponentCollider(this PropControllerBase prop) => prop._collider!;
}
