using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Dangers;

namespace Fernmoor.Game.Tests.Enemies;

/// <summary>
/// A player who dies inside a foe's sensor: the released foe must not notice the body again while play is stopped
/// (it would flip between fight and release every frame, taking the camera each time); once play runs the sensor
/// is armed and a player still inside is noticed.
/// </summary>
public class SensorRearmTests : DangerWorld
{
    /// <summary>Counts the player's entries into the sensor it sits on: a notice and its release fit in one step.</summary>
    private sealed class EntryCount : Behaviour
    {
        public int Entries;

        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag(PayInPlace.PlayerAttackerTag)) Entries++;
        }
    }

    public static TheoryData<string> Families => ["rhino", "hunter", "monkey", "boss", "hippo"];

    /// <summary>The family's foe of its world, its group switched on.</summary>
    private CreatureControllerBase Foe(string family)
    {
        switch (family)
        {
            case "rhino":
                LaunchAt(Animal.Lion);
                return Game.Engine.FindAllAssignable<RhinoControllerLion>(includeInactive: true).Single();
            case "hunter":
                LaunchAt(Animal.Lion);
                CurrentManager().huntermans!.SetActive(true);
                return Named("Hunterman1").Get<HuntermanBase>()!;
            case "monkey":
                LaunchAt(Animal.Croc);
                var monkey = Game.Engine.FindAllAssignable<MonkeyControllerBase>(includeInactive: true).First();
                monkey.Transform.Parent!.GameObject.SetActive(true);
                return monkey;
            case "boss":
                LaunchAt(Animal.Lion);
                Named("VillageEnv").SetActive(true);
                return Game.Engine.FindAllAssignable<VillageBossControllerLion>().Single();
            default:
                LaunchAt(Animal.Croc);
                return Game.Engine.FindAllAssignable<HippoControllerCroc>(includeInactive: true).Single();
        }
    }

    private int StepUntil(Func<bool> done, int limit = 600)
    {
        var frames = 0;
        for (; frames < limit && !done(); frames++) Game.Step();
        return frames;
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void APlayerDeadInsideTheSensorIsNotNoticedAgainUntilPlayRuns(string family)
    {
        var foe = Foe(family);
        Game.Step();
        PutPlayer(foe.Transform.Position + new Vector3(1.5f, 0f, 0f));
        Assert.True(StepUntil(() => foe.playerIsNear, 30) < 30, $"{family} never noticed the player");

        var gm = CurrentManager();
        gm.gameIsRunning = false;
        Assert.True(StepUntil(() => !foe.playerIsNear) < 600, $"{family} never let go");
        Game.Step();
        var entries = foe.sensorCollider!.GameObject.Add<EntryCount>();
        var camera = foe.camCam ?? Game.Engine.FindAllAssignable<Fernmoor.Game.Player.CamCam>().Single();
        for (var i = 0; i < 180; i++)
        {
            // The player stays where it fell, inside the sensor.
            PlayerRoot.Position = (foe.Transform.Position + new Vector3(1.5f, 0f, 0f)) with { Y = PlayerRoot.Position.Y };
            Game.Step();
            Assert.False(foe.playerIsNear || entries.Entries > 0, $"{family} noticed the dead player again at frame {i}");
            Assert.False(camera.PlayerIsInFight, $"{family}: the camera is in a fight at frame {i}");
        }

        gm.gameIsRunning = true;
        PlayerRoot.Position = (foe.Transform.Position + new Vector3(1.5f, 0f, 0f)) with { Y = PlayerRoot.Position.Y };
        Assert.True(StepUntil(() => foe.playerIsNear, 10) < 10, $"{family} did not notice the player once play ran");
        Assert.Equal(1, entries.Entries);
        Assert.False(foe.sensorCollider.Enabled);
    }
}
