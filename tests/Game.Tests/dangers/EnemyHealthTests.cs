/*
 * Checks how enemies lose health, die, pay rewards, step missions and leave their corpses. Foe
 * builds an enemy by hand beside the player, so LaunchAt must run before it, and ReduceHealth then
 * delivers each hit. Health is a fraction of maxHealth, while damage is given in points. Effects
 * that come later, such as rewards, the red bar and the sinking corpse, are reached by advancing
 * game time.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Dangers;

public class EnemyHealthTests : VitalsWorld
{
    private HealthControllerEnemyBase Foe(Animal animal, float maxHealth = 10f, bool ragdoll = true)
    {
        var go = Game.Engine.CreateObject("Hunter", Controller.Transform.Position + new Vector3(4f, 0f, 0f));
        go.Tag = "Enemy";
        // The controller type follows the animal's world, and every value other than lion and croc
        // gets the bear's.
        HealthControllerEnemyBase foe = animal switch
        {
            Animal.Lion => go.Add<HealthControllerEnemy>(),
            Animal.Croc => go.Add<HealthControllerEnemyCroc>(),
            _ => go.Add<HealthControllerEnemyBear>(),
        };
        foe.maxHealth = maxHealth;
        var model = go.Add<ShapeRenderer>();
        foe.modelRederers.Add(model);
        // The renderer's own material instance is kept as the normal one, because the hit test
        // compares materials by reference.
        foe.normalMaterial = model.Material;
        foe.shinyMaterial = new Material("Shiny");
        foe.itHasRagdoll = ragdoll;
        if (ragdoll) foe.ragdollEnemy = go.Add<RagdollEnemy>();
        foe.hasHealthCanvas = true;
        foe.healthCanvas = Made("Canvas", active: true);
        foe.healthLineImage = foe.healthCanvas.Add<Image>();
        foe.redLine = Game.Engine.CreateObject("Red", foe.healthCanvas.Transform).Add<Image>();
        // The step comes after the fields are set, so the controller starts with them; a maxHealth
        // of 0, for instance, has become 1 by the time Foe returns.
        Game.Step();
        return foe;
    }

    private float Stress => Game.Engine.Find<CameraShake>()!.Stress;

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void HitsOfThreeOnTenLeaveSevenFourOneTenthsAndTheFourthKillsThenPowerAndHealArriveASecondLater(Animal animal)
    {
        // Half health leaves room in the bar for the heal of 10 to show.
        LaunchAt(animal, Stats(animal, health: 0.5f));
        var foe = Foe(animal);
        var gm = CurrentManager();
        var renderer = foe.modelRederers[0]!;

        foreach (var expected in new[] { 0.7f, 0.4f, 0.1f })
        {
            Game.RunSeconds(1);
            // Stress is read right before the hit, so the 0.7 measured belongs to this hit alone.
            var before = Stress;
            foe.ReduceHealth(Controller.Transform, 3f);
            Assert.Equal(expected, foe.health, 4);
            Assert.Equal(expected, foe.healthLineImage!.FillAmount, 4);
            Assert.Equal(before + 0.7f, Stress, 3);
            Assert.Same(foe.shinyMaterial, renderer.Material);
            Game.RunSeconds(0.12);
            Assert.Same(foe.normalMaterial, renderer.Material);
            Assert.False(foe.isDead);
        }

        // Health goes from 0.1 to -0.2 and is not clamped at zero, as the last check on the dead
        // enemy shows.
        foe.ReduceHealth(Controller.Transform, 3f);
        Assert.True(foe.isDead);
        Assert.Equal("Untagged", foe.GameObject.Tag);
        Assert.False(foe.healthCanvas!.ActiveSelf);
        // Neither reward is immediate. The power is still 0 just short of a second, and the
        // player's health is read here so that the heal is measured from this point.
        Game.RunSeconds(0.95);
        Assert.Equal(0, gm.PowerBalance);
        var health = Controller.healthNumberInBar;
        Game.RunSeconds(1.5);
        Assert.Equal(25, gm.PowerBalance);
        Assert.Equal(health + 10, Controller.healthNumberInBar);

        // Hits on the dead change nothing.
        var stress = Stress;
        foe.ReduceHealth(Controller.Transform, 3f);
        Assert.Equal(-0.2f, foe.health, 4);
        Assert.Equal(stress, Stress);
    }

    [Fact]
    public void AHitLeavingExactlyTheDeathFractionKills()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var foe = Foe(Animal.Lion);
        foe.health = EnemyHealthBase.DeathFraction;
        // A hit of zero leaves health exactly on the threshold, which shows that death comes at
        // the fraction itself and not only below it.
        foe.ReduceHealth(Controller.Transform, 0f);
        Assert.True(foe.isDead);
    }

    [Fact]
    public void TheRedBarWaitsASecondFromTheFirstHitThenFallsAtPointEightASecondToTheHealth()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var foe = Foe(Animal.Lion, maxHealth: 100f);
        foe.ReduceHealth(Controller.Transform, 20f);
        Game.RunSeconds(0.5);
        foe.ReduceHealth(Controller.Transform, 20f);
        // This is 0.95 seconds after the first hit but only 0.45 after the second, and the bar is
        // still full. The check at 1.25 seconds finds it already falling, so the second hit does
        // not restart the wait.
        Game.RunSeconds(0.45);
        Assert.Equal(1f, foe.redLine!.FillAmount);
        // A quarter of a second of falling at 0.8 a second takes the bar from 1 to about 0.8. The
        // whole fall to 0.6 needs half a second, so the next wait covers it.
        Game.RunSeconds(0.3);
        Assert.InRange(foe.redLine.FillAmount, 0.75f, 0.85f);
        Game.RunSeconds(1);
        Assert.Equal((0.6f, false), (foe.redLine.FillAmount, foe.isUpdating));
    }

    [Fact]
    public void AMaxHealthOfZeroIsUsedAsOneWithALoggedError()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var foe = Foe(Animal.Lion, maxHealth: 0f);
        Assert.Equal(1f, foe.maxHealth);
        Assert.Contains(Game.Engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("maxHealth"));
        // With the maximum taken as 1, half a point of damage removes half of the health.
        foe.ReduceHealth(Controller.Transform, 0.5f);
        Assert.Equal(0.5f, foe.health, 4);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void AKillStepsItsMissionAfterTheDeathHandlerOnlyWhileTheBarHasNotPassedIt(int level, bool steps)
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var bar = Game.Engine.FindAllAssignable<TaskbarManagerLion>(includeInactive: true).Single();
        bar.TaskLevel = level;
        var foe = Foe(Animal.Lion);
        foe.taskbarManager = bar;
        // Missions count from one and amounts from zero, so mission 20 is stored at index 19.
        foe.missionIndex = 20;
        var before = bar.taskAmounts[19];
        foe.ReduceHealth(Controller.Transform, 10f);
        // The step comes after the death handler has returned.
        Assert.Equal(before, bar.taskAmounts[19]);
        Game.Step(2);
        Assert.Equal(steps ? before + 1f : before, bar.taskAmounts[19]);
    }

    [Fact]
    public void AnOrdinaryCorpseSinksFromSixSecondsAtPointThreeAUnitASecondAndGoesOffNearMinusThree()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var foe = Foe(Animal.Lion);
        var y = foe.Transform.Position.Y;
        foe.ReduceHealth(Controller.Transform, 10f);
        Game.RunSeconds(5.9);
        Assert.Equal(y, foe.Transform.Position.Y, 3);
        // The corpse is now 7 seconds old and has sunk for one second, about 0.3 units.
        Game.RunSeconds(1.1);
        Assert.InRange(y - foe.Transform.Position.Y, 0.2f, 0.4f);
        // The wait stops a little short of the full drop. From a height of 0 it is 2.5 / 0.3,
        // about 8.3 seconds, plus the half second below, which brings the corpse to about -2.95.
        var seconds = (y - (-3f) - 0.5f) / 0.3f;
        Game.RunSeconds(seconds + 0.5);
        Assert.False(foe.GameObject.ActiveSelf);
        Assert.InRange(foe.Transform.Position.Y, -3f, -2.5f);
    }

    [Fact]
    public void AHugeAnimalsFirstKillPaysItsBonusOncePerInstallAndEachKillShowsThePanel()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var gm = CurrentManager();
        // Each call makes a new animal and returns the power gained from it. The smaller second
        // payment therefore depends on the saved key, not on anything the first animal remembers.
        int Kill()
        {
            var rhino = Foe(Animal.Lion);
            (rhino.itsHugePrey, rhino.hugePreyname, rhino.powerBonus, rhino.hugePreyNormalBonus) = (true, "Rhino", 300, 40);
            rhino.moreBonusRewardPanel = Made("BonusPanel");
            var before = gm.PowerBalance;
            rhino.ReduceHealth(Controller.Transform, 10f);
            Game.RunSeconds(6);
            Assert.True(rhino.moreBonusRewardPanel.ActiveSelf);
            // A huge animal's corpse stays.
            Assert.True(rhino.GameObject.ActiveSelf);
            return gm.PowerBalance - before;
        }

        // The first kill pays powerBonus and later ones hugePreyNormalBonus. The gains are exactly
        // 300 and 40, so the 25 of an ordinary kill is not added.
        Assert.Equal(300, Kill());
        Assert.Equal(1, Game.Prefs.GetInt("RhinoBigBonusLion"));
        Assert.Equal(40, Kill());
    }
}
