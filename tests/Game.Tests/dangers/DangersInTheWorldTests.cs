/*
 * Lets the game's own spawners work for 90 seconds in each animal's world and expects den raiders
 * and patrolling prowlers with no error logged. The shrine and its first stage are seeded before
 * launch, since they decide whether the two managers are active.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Dangers;

public class DangersInTheWorldTests : DangerWorld
{
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void WithTheShrineOpenAndAStageBoughtRaidersComeAndProwlersPatrolWithoutALoggedError(Animal animal)
    {
        LaunchAt(animal, s =>
        {
            Stats(animal)(s);
            SetMeat(s, animal, 4);
            s.SetInt(SaveKeys.PlaceUnlocked(animal, PlaceNames.Shrine), 1);
            s.SetInt(SaveKeys.ExtendShrineLevel(animal), 1);
        }, power: 200);
        Assert.True(Waves.GameObject.ActiveInHierarchy, "the open shrine lets the raiders come");
        Assert.True(Prowlers.GameObject.ActiveInHierarchy, "the first stage lets the prowlers come");
        // The player stands far from every zone, so the spawners send their first dangers at once.
        PutPlayer(Den.Position + new Vector3(0f, 0f, -12f));
        Game.RunSeconds(90);

        // The search is made once, at the end, so a danger that came and went earlier does not
        // count.
        var dangers = Game.Engine.FindAllAssignable<DangerControllerBase>();
        Assert.Contains(dangers, d => d.havenDanger);
        Assert.Contains(dangers, d => d.preyDanger && d.isTrackingPoints);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
    }
}
