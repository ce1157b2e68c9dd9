/*
 * Covers the edges of an animal's stats: a first run, damaged saves, portal scenes, the cycling of
 * damage numbers and the bear's fish strike. The tests launch a world with a chosen save, or none,
 * and compare the live controller with what the save holds. Two of them go on to play time, so
 * that effects and attack states can run out.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Vitals;

public class VitalsEdgeTests : VitalsWorld
{
    /// <summary>
    /// Launches without seeding anything, so the values come from the game's defaults. The animals
    /// differ in scale alone, and the defaults must also reach the save.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 1f)]
    [InlineData(Animal.Croc, 1.45f)]
    [InlineData(Animal.Bear, 1.45f)]
    public void AFirstRunStoresEachAnimalsStartingStats(Animal animal, float scale)
    {
        LaunchAt(animal);
        var player = Controller;
        Assert.Equal((scale, 120f, 120f, 50), (player.playerScale, player.maxHealth, player.maxEnergy, player.playerDamage));
        Assert.Equal(scale, player.Transform.LocalScale.X, 4);
        var saved = ReadAfterCrash(s => (s.GetFloat(SaveKeys.Health(animal)), s.GetFloat(SaveKeys.PlayerScale(animal)), s.GetInt(SaveKeys.SpeedLevel(animal))));
        Assert.Equal((1f, scale, 1), saved);
    }

    /// <summary>
    /// The first row keeps a valid health of 0.5 and puts the NaN into the scale, with a maximum of
    /// -5. The second stores a nearly dead 0.02 with a maximum of 0 and expects full health. Both
    /// must fall back to 120 and 1, with a warning that names MaxHealth.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, -5f, 0.5f)]
    [InlineData(0.02f, 0f, 1f)]
    public void AHandEditedOrDeadSaveLoadsAsAPlayableAnimal(float health, float maxHealth, float expectedHealth)
    {
        LaunchAt(Animal.Lion, s =>
        {
            Stats(Animal.Lion, health: expectedHealth == 1f ? health : 0.5f, maxHealth: maxHealth)(s);
            if (float.IsNaN(health)) s.SetFloat(SaveKeys.PlayerScale(Animal.Lion), health);
        });
        var lion = Controller;
        Assert.Equal((expectedHealth, 120f, 1f), (lion.healthAmount, lion.maxHealth, lion.playerScale));
        Assert.Contains(Game.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("MaxHealth"));
    }

    /// <summary>
    /// The full health applies to the portal scene alone: the saved 0.3 must survive, or a visit
    /// would heal the lion for good.
    /// </summary>
    [Fact]
    public void InAPortalSceneTheLionStartsAtFullHealthWhateverIsSaved()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, health: 0.3f));
        Game.Engine.Scenes.Load(GameScenes.FirstPortal);
        Game.Step(3);
        Assert.Equal(1f, Controller.healthAmount);
        Assert.Equal(0.3f, Game.Prefs.GetFloat(SaveKeys.Health(Animal.Lion)));
    }

    [Fact]
    public void DamageNumbersCycleThroughTheFourOfTheTierAboveTheTarget()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, damage: 75, tier: 4));
        var lion = Controller;
        var target = Game.Engine.CreateObject("Target", new Vector3(3f, 0f, 3f)).Transform;
        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // Recorded before the call, because playing a number moves the index on to the next
            // one.
            shown.Add(lion.damageParticleIndex);
            lion.PlayDamageParticle(target);
        }
        Assert.Equal([4, 5, 6, 7, 4, 5], shown);
        // Number 6 is shown once in the six calls, on the third, and sits 3.5 above the target,
        // which stands at height 0.
        Assert.Equal(new Vector3(3f, 3.5f, 3f), lion.damageParticles[6].Transform.Position);
        Assert.True(lion.damageParticles[6].ActiveSelf);
        Assert.Equal("-75", lion.damageParticles[6].Get<Engine.UI.Label>()!.Text);
        Game.RunSeconds(1);
        Assert.False(lion.damageParticles[6].ActiveSelf);
    }

    /// <summary>
    /// The spark's height depends on the bear's own: 2.3 when it stands at 0, and -1 when it is
    /// down at -0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.3f)]
    [InlineData(-0.5f, -1f)]
    public void TheBearsFishStrikeTakesTheFishIntoItsMouthAndSparksAtTheWatersHeight(float bearHeight, float sparkHeight)
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear));
        var bear = (PlayerControllerBear)Controller;
        bear.fishPlace = Game.Engine.CreateObject("FishPlace", bear.Transform).Transform;
        bear.fishPlace.Position = new Vector3(2f, 5f, 7f);
        bear.attackFishParticle = Game.Engine.CreateObject("FishSpark").Add<ParticleSystem>();
        var fish = Game.Engine.CreateObject("Fish", new Vector3(10f, 0f, 10f));
        fish.Tag = "Fish";
        var swimmer = fish.Add<FishController>();
        bear.targetFish = fish.Transform;
        // fishPlace is a child of the bear and moves along with it, so the fish is compared with
        // its current position further down, not with the coordinates set above.
        bear.Transform.Position = bear.Transform.Position with { Y = bearHeight };

        bear.AttackFish();
        Assert.True(bear.isAttacking);
        bear.GrabFish();

        Assert.Equal(("Meat", true, true), (fish.Tag, swimmer.isGrabbed, Mouth.hasMeat));
        Assert.True(Vector3.Distance(bear.fishPlace.Position, fish.Transform.Position) < 1e-4f, $"the fish is at {fish.Transform.Position}, the mouth at {bear.fishPlace.Position}");
        Assert.Equal(sparkHeight, bear.attackFishParticle.Transform.Position.Y);
        Game.RunSeconds(1.1);
        Assert.False(bear.isAttacking);
    }
}
