using System.Numerics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Progression;

namespace Fernmoor.Game.Tests.Player.Hunt;

public class FlyingMeatTests : ProgressionTestBase
{
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void ADeliveryAndTheSevenfoldRewardSendPiecesFlyingToTheCounterAndHome(Animal animal)
    {
        LaunchAt(animal, power: 0);
        var mouth = Mouth;
        var pool = mouth.randomMeatsType1;
        Assert.NotEmpty(pool);
        Assert.All(pool, p => Assert.False(p.ActiveSelf));

        Deliver(animal, 1);
        Game.Step(2);
        var flying = pool.Where(p => p.ActiveSelf).ToList();
        Assert.Equal(mouth.Tuning.FlyingPiecesPerLevel[0], flying.Count);
        var counter = mouth.MeatCountTexts[0]!.Rect.Rect.Center;
        var piece = flying[0].Get<RandomMeat>()!;
        var before = Vector2.Distance(new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y), counter);
        Game.Step(5);
        Assert.True(Vector2.Distance(new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y), counter) < before, "the piece does not fly to its counter");

        Game.RunSeconds(3);
        Assert.All(pool, p => Assert.False(p.ActiveSelf));
        Assert.Equal(piece.firstPlace, piece.Transform.Position);

        mouth.AddMultipleMeat(1);
        Game.Step();
        Assert.Equal(Math.Min(pool.Count, mouth.CapacityLevel * (mouth.meatMultiplier - 1)), pool.Count(p => p.ActiveSelf));
    }
}
