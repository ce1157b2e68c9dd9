/*
 * Checks the meat pieces that fly to the on-screen counter after a delivery and after a multiple
 * reward. One test goes through a whole round: a delivery, the flight towards the counter, the
 * return to the start place, and then the reward from the same pool. The order matters, because
 * the pool must be idle again before the reward's pieces can be counted.
 */
using System.Numerics;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Hunt;

public class FlyingMeatTests
{
    private const int Second = 60;

    [Theory]
    [InlineData(Animal.Lion, 1, 1, 6)]
    [InlineData(Animal.Croc, 1, 1, 6)]
    [InlineData(Animal.Bear, 1, 1, 6)]
    // Seven times three is more than the pool's twelve pieces: every piece flies, none twice.
    [InlineData(Animal.Lion, 3, 3, 12)]
    public void ADeliveryAndTheSevenfoldRewardSendPiecesFlyingToTheCounterAndHome(Animal animal, int capacity, int delivered, int sevenfold)
    {
        var scene = HuntScene.Of(animal);
        var mouth = scene.Mouth;
        // The capacity drives both expected counts: at 1 a delivery sends one piece and the reward
        // six, at 3 they send three and twelve, the whole pool.
        mouth.CapacityLevel = capacity;
        var pool = mouth.randomMeatsType1;
        Assert.Equal(12, pool.Count);
        Assert.All(pool, p => Assert.False(p.ActiveSelf));

        scene.GivePiece(MeatTypes.PieceWord(animal, 1) + "Meat");
        scene.Deliver();
        scene.Frames(2);
        var flying = pool.Where(p => p.ActiveSelf).ToList();
        Assert.Equal(delivered, flying.Count);
        var counter = mouth.MeatCountTexts[0]!.Rect.Rect.Center;
        var piece = flying[0].Get<RandomMeat>()!;
        // Only X and Y are compared, since the counter's centre is a 2D point. Being nearer after
        // five frames is enough to show the direction.
        var before = Vector2.Distance(new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y), counter);
        scene.Frames(5);
        Assert.True(Vector2.Distance(new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y), counter) < before, "the piece does not fly to its counter");

        scene.Frames(3 * Second);
        Assert.All(pool, p => Assert.False(p.ActiveSelf));
        Assert.Equal(piece.firstPlace, piece.Transform.Position);

        mouth.AddMultipleMeat(1);
        scene.Frames(1);
        Assert.Equal(sevenfold, pool.Count(p => p.ActiveSelf));
    }
}
