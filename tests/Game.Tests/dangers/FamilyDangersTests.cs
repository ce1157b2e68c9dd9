using Fernmoor.Engine.Core;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Dangers;

/// <summary>
/// The mate's three dangers in each world: they come at her and strike again and again on one chase each, never
/// cost the player health, she flees on one flight, and the third death calms her so she waits for the player.
/// </summary>
public class FamilyDangersTests : DangerWorld
{
    private MotherController Mate => Game.Engine.FindAllAssignable<MotherController>(includeInactive: true).Single();

    private List<DangerControllerBase> FamilyDangers =>
        Game.Engine.FindAllAssignable<DangerControllerBase>(includeInactive: true).Where(d => d.familyDanger).ToList();

    /// <summary>A returning player whose mate is out: the guides stand at her lesson, the bear's mate has been shown.</summary>
    private void LaunchAtHerLesson(Animal animal) => LaunchAt(animal, s =>
    {
        Stats(animal)(s);
        if (animal != Animal.Bear) s.SetInt(SaveKeys.ArrowTargetIndex(animal), (animal == Animal.Lion ? GuideSteps.Lion : GuideSteps.Croc).Mother.Saved!.Value);
    }, power: 100);

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void TheMatesDangersComeAtHerSheFleesAndTheThirdDeathLetsHerWaitForThePlayer(Animal animal)
    {
        LaunchAtHerLesson(animal);
        var mate = Mate;
        var dangers = FamilyDangers;
        Assert.Equal(DangersPart.FamilyDangerCount, dangers.Count);
        Assert.All(dangers, d => Assert.True(d.GameObject.ActiveInHierarchy));
        Assert.False(mate.motherSensor!.following, "she guards first");
        Assert.False(mate.motherSensor.dontFight);
        var health = Controller.healthAmount;

        // Over 30 s each danger strikes her several times, every strike on the chase it started with, and her
        // flight stays the one routine while she runs between her points.
        Game.RunSeconds(5);
        Assert.True(mate.fightIsStarted, "a danger's hit box in her sensor sets her running");
        var chases = dangers.Select(d => d.familyAttacker).ToList();
        var flight = mate.runAway;
        var strikes = new int[dangers.Count];
        var wasStriking = new bool[dangers.Count];
        var pointsReached = new HashSet<int> { mate.runIndex };
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            Game.Step();
            pointsReached.Add(mate.runIndex);
            for (var i = 0; i < dangers.Count; i++)
            {
                var striking = dangers[i].animator!.IsInState(DangerAnimators.AttackState);
                if (striking && !wasStriking[i]) strikes[i]++;
                wasStriking[i] = striking;
            }
        }
        Assert.All(strikes, n => Assert.True(n >= 3, $"strikes per danger: {string.Join(", ", strikes)}"));
        for (var i = 0; i < dangers.Count; i++)
        {
            Assert.Same(chases[i], dangers[i].familyAttacker);
            Assert.True(chases[i] is { IsRunning: true });
        }
        Assert.Same(flight, mate.runAway);
        Assert.True(flight is { IsRunning: true });
        Assert.True(pointsReached.Count > 1, "she runs from point to point");
        Assert.Equal(health, Controller.healthAmount);

        // A family danger's bite, whether at the mate or in a fight with the player or the guard, costs nothing.
        foreach (var d in dangers)
        {
            d.isAttackingPlayer = false;
            d.HitPlayer();
            d.isAttackingPlayer = true;
            d.HitPlayer();
        }
        Assert.Equal(health, Controller.healthAmount);

        dangers[0].MakeDangerDead();
        dangers[1].MakeDangerDead();
        Assert.Equal(2, mate.enemyIndex);
        Assert.False(mate.motherSensor.following);
        Assert.True(mate.motherSensor.sensorCollider!.Enabled, "the next danger is noticed");
        Assert.True(mate.runAway is { IsRunning: true }, "she keeps fleeing");

        dangers[2].MakeDangerDead();
        Assert.True(mate.motherSensor.following);
        Assert.True(mate.motherSensor.dontFight);
        Assert.False(mate.runAway!.IsRunning, "the third death stops her flight at once");
        Assert.Equal(0f, mate.agent!.Speed);
        Game.RunSeconds(2);
        Assert.True(mate.motherSensor.sensorCollider.Enabled);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
    }

    // A fight with the player stops the chase; each strike's end in the fight starts the chase beside it once,
    // and giving the player up goes back to the chase alone.
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void AFamilyDangerFightsThePlayerHarmlesslyAndGoesBackToTheMate(Animal animal)
    {
        LaunchAtHerLesson(animal);
        var danger = FamilyDangers[0];
        Game.RunSeconds(1);
        var health = Controller.healthAmount;
        PutPlayer(danger.dangerContainer!.Position + danger.dangerContainer.Forward * 1.2f);
        danger.AttackPlayer();
        Assert.False(danger.familyAttacker!.IsRunning, "the fight stopped the chase");

        Game.RunSeconds(4);
        Assert.True(danger.isAttackingPlayer);
        Assert.True(danger.familyAttacker is { IsRunning: true }, "a strike's end started the chase beside the fight");
        var beside = danger.familyAttacker;
        Game.RunSeconds(3);
        Assert.Same(beside, danger.familyAttacker);
        Assert.Equal(health, Controller.healthAmount);

        PutPlayer(danger.dangerContainer.Position + new System.Numerics.Vector3(30f, 0f, 0f));
        danger.LeavePlayer();
        Assert.True(danger.familyAttacker is { IsRunning: true });
        Game.RunSeconds(6);
        Assert.True(Flat(danger.dangerContainer.Position, Mate.motherContainer!.Position) < 7f, "back at the mate");
        Assert.Equal(health, Controller.healthAmount);
    }

    // Before her lesson her dangers stay away, so she is still there when the guide first points at her; the lesson
    // (the guide's mate step, the bear's first showing of her) lets them in.
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void TheMatesDangersWaitForHerLesson(Animal animal)
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion + (int)animal));
        Launch();
        Game.RunSeconds(30);
        Assert.All(FamilyDangers, d => Assert.False(d.GameObject.ActiveInHierarchy));
        Assert.False(Mate.fightIsStarted, "she fled before her lesson");

        if (animal == Animal.Bear)
        {
            // The bear's first delivery shows her.
            var mouth = Game.Engine.FindAllAssignable<Fernmoor.Game.Player.PlayerSecondSensorBase>().Single();
            var piece = Game.Engine.CreateObject(MeatTypes.PieceWord(animal, 1) + "Meat");
            piece.Tag = HuntPart.MeatTag;
            mouth.PickUpTheMeat(piece);
            Game.Engine.SendTrigger(mouth.GameObject, Game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Engine.Physics.Collider>()!, ContactPhase.Enter);
        }
        else Game.Engine.FindAllAssignable<Fernmoor.Game.Progression.TutorialGuide>().Single().TargetIsMother();
        Game.RunSeconds(3);
        Assert.All(FamilyDangers, d => Assert.True(d.GameObject.ActiveInHierarchy));
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
    }

    // A mate already asleep at her place (the lion's put there by her guide's saved step) has had her dangers:
    // they stay away.
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void AMateAsleepAtHerPlaceMeetsNoDangers(Animal animal)
    {
        LaunchAt(animal, s =>
        {
            Stats(animal)(s);
            if (animal == Animal.Lion) s.SetInt(SaveKeys.ArrowTargetIndex(animal), Fernmoor.Game.Progression.GuideSteps.Lion.BreedPlace.Saved!.Value);
            else s.SetInt(SaveKeys.MotherIsInSleepPlace(animal), 1);
        });
        Assert.All(FamilyDangers, d => Assert.False(d.GameObject.ActiveInHierarchy));
        Game.RunSeconds(5);
        Assert.False(Mate.fightIsStarted);
    }
}
