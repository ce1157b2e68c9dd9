using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Hunt;

/// <summary>A prey that dies under the mouth: the corpse it becomes starts the meal without the animal stepping out and back in.</summary>
public class KillUnderMouthTests
{
    private const int Second = 60;

    [Theory]
    [InlineData(Animal.Lion, true)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, true)]
    [InlineData(Animal.Lion, false)]   // killed by another hunter while the mouth already stands on it
    [InlineData(Animal.Bear, false)]
    public void AKillMadeWhileTheMouthStandsOnThePreyStartsTheMealWithoutLeaving(Animal animal, bool byTheMouth)
    {
        var scene = HuntScene.Of(animal);
        var sensor = scene.Engine.FindAll<PreySensor>(includeInactive: false).First();
        var prey = sensor.preyController!;
        prey.Enabled = false;
        // the prey stands still under the mouth: no grazing walk takes it away
        prey.Transform.Position = scene.Mouth.Transform.Position - (sensor.Transform.Position - prey.Transform.Position);
        if (byTheMouth)
        {
            scene.Controller.AttackPrey();
            scene.Frames(3);
        }
        else
        {
            scene.Frames(3);
            sensor.MakePreyDeadd(sensor.Transform);
        }
        Assert.True(prey.preyIsDead);
        Assert.False(scene.Mouth.isEating);

        scene.Frames(3 * Second);

        Assert.True(scene.Mouth.isEating || scene.Mouth.hasMeat, "the meal never started");
    }
}
