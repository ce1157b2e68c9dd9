/*
 * Checks how an animal's rage, danger hits, fights and bites change its numbers as game time
 * passes. Apart from the rage button's timing, which runs in a bare scene, the tests seed a save
 * through Stats, start the world with LaunchAt and then read Controller and Mouth, which belong to
 * the launched animal. Contacts are injected with SendTrigger, and clips and timers advance
 * through RunSeconds, Step, Frames or PhysicsSteps, so an assertion holds for the moment reached
 * by the waits before it. Danger builds the target for the danger tests.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Vitals;

public class RageAndCombatTests : VitalsWorld
{
    /// <summary>
    /// Rage adds a bonus to the saved values: the first lion goes from 200 damage to 275 and from
    /// 240 health to 420, the bear from 250 to 300 and from 240 to 360. The tier is the first index
    /// of a run of four damage numbers, hence tier + 3 for the last. The bear's row keeps tier 16
    /// although its damage rises, so a tier change cannot be assumed.
    /// </summary>
    [Theory]
    //          animal       damage  tier  raged  raged tier  scale  scale step  health bonus
    [InlineData(Animal.Lion, 200,    24,   275,   36,         1.21f, 0.195f,     180f)]
    [InlineData(Animal.Lion, 175,    20,   250,   24,         1.18f, 0.195f,     180f)]
    [InlineData(Animal.Bear, 250,    16,   300,   16,         1.5f,  0.075f,     120f)]
    public void RageRaisesDamageTierScaleAndHealthForTwentyFiveSecondsAndThenRestoresThem(
        Animal animal, int damage, int tier, int raged, int ragedTier, float scale, float scaleStep, float healthBonus)
    {
        LaunchAt(animal, Stats(animal, health: 0.5f, maxHealth: 240f, damage: damage, tier: tier, scale: scale));
        var player = Controller;
        Assert.Equal(120, player.healthNumberInBar);

        player.PlayerIsInRage();
        // A second reward while rage runs changes nothing.
        player.PlayerIsInRage();

        // If the second call added its bonus again, the first lion would show 350 damage here.
        Assert.Equal((raged, ragedTier, ragedTier + 3, ragedTier), (player.playerDamage, player.damageParticleMinIdex, player.damageParticleMaxIndex, player.damageParticleIndex));
        Assert.Equal(scale + scaleStep, player.Transform.LocalScale.X, 4);
        Assert.Equal(240f + healthBonus, player.maxHealth);
        // The values rage came on top of are readable on the animal.
        Assert.Equal((scale, 240f, damage, tier, tier + 3), (player.normalScale, player.normalHealth, player.normalDamage, player.normalMinDamgeIndex, player.normalMaxDamageIndex));
        // The health fraction survives the larger maximum: half of 420 gives the lions 210 in the
        // bar, and half of 360 gives the bear 180.
        Assert.Equal((int)MathF.Ceiling((240f + healthBonus) * 0.5f), player.healthNumberInBar);
        Assert.True(player.rageParticle!.ActiveSelf);
        Assert.False(player.rageButton!.ActiveSelf);

        // The two waits straddle the end of rage: 24.9 seconds is still inside it, 25.1 is past
        // it.
        Game.RunSeconds(24.9);
        Assert.Equal(raged, player.playerDamage);
        Game.RunSeconds(0.2);
        Assert.Equal((damage, tier, tier + 3, tier), (player.playerDamage, player.damageParticleMinIdex, player.damageParticleMaxIndex, player.damageParticleIndex));
        Assert.Equal(scale, player.Transform.LocalScale.X, 4);
        Assert.Equal((240f, 120), (player.maxHealth, player.healthNumberInBar));
        Assert.False(player.rageParticle.ActiveSelf);
        // Nothing of rage was saved.
        Assert.Equal(damage, Game.Prefs.GetInt(SaveKeys.PlayerDamage(animal)));
    }

    /// <summary>
    /// Upgrades stack with the rage bonus: 100 + 75 + 25 makes 200 damage, and 140 + 20 + 180 makes
    /// 340 health. The save has to hold 125 and 160, because a stored rage value would become
    /// permanent at the next launch.
    /// </summary>
    [Fact]
    public void AnUpgradeDuringRageOutlivesItAndOnlyTheRageFreeValuesAreSaved()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, healthLevel: 2, maxHealth: 140f, damage: 100, tier: 8));
        var lion = Controller;
        lion.PlayerIsInRage();

        lion.UpgradeStrength();
        lion.UpgradeHealth();
        Assert.Equal((200, 16), (lion.playerDamage, lion.damageParticleMinIdex));
        Assert.Equal(160f + 180f, lion.maxHealth);
        // Read while rage is still running, when the live values and the saved ones differ.
        var saved = (Game.Prefs.GetInt(SaveKeys.PlayerDamage(Animal.Lion)), Game.Prefs.GetInt(SaveKeys.DamageParticleMinIdex(Animal.Lion)),
            Game.Prefs.GetFloat(SaveKeys.PlayerScale(Animal.Lion)), Game.Prefs.GetFloat(SaveKeys.MaxHealth(Animal.Lion)));
        Assert.Equal((125, 12, 1.035f, 160f), saved);

        Game.RunSeconds(25.1);
        Assert.Equal((125, 12, 15, 160f), (lion.playerDamage, lion.damageParticleMinIdex, lion.damageParticleMaxIndex, lion.maxHealth));
        Assert.Equal(1.035f, lion.playerScale, 4);
    }

    /// <summary>
    /// With no PlayerIsInRage before it, the call has no remembered values to go back to and must
    /// leave the loaded ones alone. The scale of 1.6 differs from the bear's starting 1.45, so a
    /// reset to the default would show up.
    /// </summary>
    [Fact]
    public void RageEndingWithoutARageRunningChangesNothing()
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear, scale: 1.6f));
        var bear = Controller;
        bear.BackToNormalSituation();
        Assert.Equal((1.6f, 50, 120f), (bear.playerScale, bear.playerDamage, bear.maxHealth));
    }

    [Fact]
    public void OnceTheShrineIsOpenTheRageManagerRunsOnTheControllersHiddenButton()
    {
        LaunchAt(Animal.Lion, s =>
        {
            Stats(Animal.Lion)(s);
            s.SetInt(SaveKeys.PlaceUnlocked(Animal.Lion, PlaceNames.Shrine), 1);
        });
        // Searching inactive objects too lets a manager that stayed closed fail on the ActiveSelf
        // check below, not on a null reference.
        var manager = Game.Engine.FindByName(Fernmoor.Game.Scenes.VitalsPart.RageManagerKey, includeInactive: true)!;
        Assert.True(manager.ActiveSelf);
        // Compares references: the manager has to drive the very button the controller holds,
        // since a second button would appear without the controller being able to hide it.
        Assert.Same(Controller.rageButton, manager.Get<RageManager>()!.rageButton);
        Assert.False(Controller.rageButton!.ActiveSelf);
    }

    /// <summary>
    /// At 60 frames a second the checks fall at 89.5, 90.5, 100.5 and 190.5 seconds. The half
    /// second keeps each one clear of the switching moment, and the last shows that the ninety
    /// seconds are counted from the hiding at 100, not from the first showing.
    /// </summary>
    [Fact]
    public void TheRageButtonShowsAfterNinetySecondsForTenAndAgainNinetyLater()
    {
        GameObject button = null!;
        var engine = PlayerScene.Build(e =>
        {
            button = e.CreateObject("RageButton");
            button.SetActive(false);
            e.CreateObject("RageManager").Add<RageManager>().rageButton = button;
        });
        const int Second = 60;
        engine.Frames(89 * Second + Second / 2);
        Assert.False(button.ActiveSelf);
        engine.Frames(Second);
        Assert.True(button.ActiveSelf);
        engine.Frames(10 * Second);
        Assert.False(button.ActiveSelf);
        engine.Frames(90 * Second);
        Assert.True(button.ActiveSelf);
    }

    /// <summary>
    /// Needs a launched world, because the sensor class is picked to match the animal in Mouth. The
    /// maximum health of 500 keeps the danger alive through a normal hit, and a test that wants a
    /// kill lowers it before the first damage.
    /// </summary>
    private DangerSensorBase Danger(Vector3 at)
    {
        var go = Game.Engine.CreateObject("Danger", at);
        go.Tag = "DangerSensor";
        var box = go.Add<BoxCollider>();
        box.IsTrigger = true;
        DangerSensorBase danger = Mouth.Animal switch
        {
            Animal.Lion => go.Add<DangerSensor>(),
            Animal.Croc => go.Add<DangerSensorCroc>(),
            _ => go.Add<DangerSensorBear>(),
        };
        danger.maxHealth = 500f;
        return danger;
    }

    /// <summary>
    /// The lion and the bear swing only at a danger in front of them, five units along their
    /// forward axis, while the crocodile's row expects a swing at one five units behind.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, false, false)]
    [InlineData(Animal.Bear, false, false)]
    [InlineData(Animal.Croc, false, true)]
    [InlineData(Animal.Lion, true, true)]
    [InlineData(Animal.Bear, true, true)]
    public void DangerContactsSwingInTurnAtADangerAheadAndTheCrocodileAtAnyDanger(Animal animal, bool ahead, bool swings)
    {
        LaunchAt(animal, Stats(animal));
        var player = Controller;
        var at = player.Transform.Position + player.Transform.Forward * (ahead ? 5f : -5f);
        var danger = Danger(at);
        var animator = player.animator!;
        var mouthCollider = Mouth.GameObject.Get<Collider>()!;

        Game.Engine.SendTrigger(Mouth.GameObject, danger.GameObject.Get<Collider>()!, ContactPhase.Enter);
        // The trigger may already have been consumed by the move into the attack state, so either
        // sign counts as a swing.
        Assert.Equal(swings, animator.IsTriggerSet(PlayerControllerBase.AttackDangerTrigger) || animator.CurrentState == PlayerAnimators.AttackDanger);
        if (!swings)
        {
            Assert.Null(player.dangerTarget);
            return;
        }
        // The mouth is shut for the length of the hit window, so one swing cannot register further
        // contacts; it must open again below for the next contact to count.
        Assert.False(mouthCollider.Enabled);
        Game.RunSeconds(player.Tuning.DangerHitWindow + 0.1);
        // The swing's clip landed the hit inside the window, over the danger.
        Assert.Equal(1f - player.playerDamage / 500f, danger.health, 4);
        // The first damage number may have been hidden again by now, in which case the index
        // having moved on to 1 proves it was played.
        Assert.True(player.damageParticles[0].ActiveSelf || player.damageParticleIndex == 1);
        Assert.True(mouthCollider.Enabled);
        Assert.Null(player.dangerTarget);

        // The second contact must use the other swing, Hit, and the third must leave
        // hitAnimationType at 1, which shows the two taking turns.
        Game.Engine.SendTrigger(Mouth.GameObject, danger.GameObject.Get<Collider>()!, ContactPhase.Enter);
        Assert.True(animator.IsTriggerSet(PlayerControllerBase.HitTrigger) || animator.CurrentState == PlayerAnimators.Hit);
        Game.RunSeconds(player.Tuning.DangerHitWindow + 0.1);
        Game.Engine.SendTrigger(Mouth.GameObject, danger.GameObject.Get<Collider>()!, ContactPhase.Enter);
        Assert.Equal(1, player.hitAnimationType);
    }

    [Fact]
    public void ADangerKilledPaysItsRewardASecondLaterAndHealsThePlayer()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, health: 0.5f));
        var lion = Controller;
        var danger = Danger(lion.Transform.Position + lion.Transform.Forward * 2f);
        // Lowered to 50 so that the single blow of 50 below is exactly lethal.
        danger.maxHealth = 50f;
        var gm = CurrentManager();

        danger.DangerTakesDamage(lion.Transform, 50f, false);
        Assert.True(danger.isDead);
        Assert.Equal(("Untagged", "Dead"), (danger.GameObject.Tag, danger.GameObject.Name));
        // Three seconds leave ample room for the delayed reward to arrive.
        Game.RunSeconds(3);

        Assert.Equal(25, gm.PowerBalance);
        // Half of 120 is 60 at launch, and the kill's healing brings it to 70.
        Assert.Equal(70, lion.healthNumberInBar);
    }

    /// <summary>
    /// The two rows isolate the two reasons to stop. In the retag row the enemy stays one unit from
    /// the head, well within reach, so the lost tag alone has to end the fight, and distance is not
    /// used.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false)]
    [InlineData(1f, true)]
    public void AFightEndsBeyondTwoUnitsOrWhenTheEnemyIsRetagged(float distance, bool retag)
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var lion = Controller;
        var enemy = Game.Engine.CreateObject("Hunter", lion.headT!.Position + new Vector3(1f, 0f, 0f));
        enemy.Tag = "Enemy";
        var box = enemy.Add<BoxCollider>();
        box.IsTrigger = true;
        var health = enemy.Add<HealthControllerEnemy>();
        var mouthCollider = Mouth.GameObject.Get<Collider>()!;

        Game.Engine.SendTrigger(Mouth.GameObject, box, ContactPhase.Enter);
        Assert.True(lion.isFighting);
        Assert.False(mouthCollider.Enabled);
        Game.RunSeconds(1);
        Assert.True(lion.isFighting);
        // Health is a fraction starting at 1, so anything lower proves that a hit landed.
        Assert.True(health.health < 1f, "the fight clip's event hit the enemy");

        if (retag) enemy.Tag = "Untagged";
        else enemy.Transform.Position = lion.headT.Position + new Vector3(distance, 0f, 0f);
        // The end of the fight is noticed during physics steps, so they have to run before the
        // flags are read.
        Game.Engine.PhysicsSteps(2);

        Assert.False(lion.isFighting);
        Assert.False(lion.animator!.GetBool(PlayerAnimators.IsFighting));
        Assert.True(mouthCollider.Enabled);
    }

    /// <summary>
    /// Uses a prop from the animal's own world, so the test also fails, with a clear message, if
    /// that world offers none. The mouth stays shut while the clip plays, and the extra 0.2 seconds
    /// let the clip finish before the prop and the mouth are checked.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void TheMouthOnABreakablePropBitesItOpenAndOpensAgainAfterTheClip(Animal animal)
    {
        LaunchAt(animal, Stats(animal));
        var prop = Game.Engine.FindAllAssignable<Fernmoor.Game.Progression.PropControllerBase>().FirstOrDefault()
            ?? throw new InvalidOperationException($"the {animal} world has no breakable prop");
        var mouthCollider = Mouth.GameObject.Get<Collider>()!;

        Game.Engine.SendTrigger(Mouth.GameObject, prop.GameObject.Get<Collider>()!, ContactPhase.Enter);
        Assert.False(mouthCollider.Enabled);
        Game.RunSeconds(PlayerAnimators.BreakClip + 0.2);

        Assert.True(prop.IsBroken);
        Assert.True(mouthCollider.Enabled);
    }

    /// <summary>
    /// A bite draws five pickups in a cycle, so a pool of three is used in the order 0, 1, 2, 0, 1
    /// and the next index is 2. The single spark wraps straight back to index 0.
    /// </summary>
    [Fact]
    public void AVehicleBiteWithFewerThanFivePickupsUsesSomeTwice()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var lion = (PlayerController)Controller;
        var pickups = Enumerable.Range(0, 3).Select(i => Made("Pickup" + i)).ToList();
        // A pool smaller than a bite's five, in place of the world's own.
        lion.randomPowers.Clear();
        lion.randomPowers.AddRange(pickups);
        lion.metalParticles.Clear();
        lion.metalParticles.Add(Made("Spark"));

        lion.BiteQuadBike();

        Assert.All(pickups, p => Assert.True(p.ActiveSelf));
        Assert.Equal(2, lion.randomPowerIndex);
        Assert.Equal(0, lion.metalParticleIndex);
        Assert.True(lion.metalParticles[0].ActiveSelf);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
    }

    /// <summary>The vehicle bite's clip, played on the animal's model, reaches the controller: a spark and the pickups.</summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void TheVehicleBiteClipPaysThroughTheModel(Animal animal)
    {
        LaunchAt(animal, Stats(animal));
        var player = Controller;
        var pickups = Enumerable.Range(0, 2).Select(i => Made("Pickup" + i)).ToList();
        player.randomPowers.Clear();
        player.randomPowers.AddRange(pickups);
        player.metalParticles.Clear();
        player.metalParticles.Add(Made("Spark"));
        var model = player.GameObject.GetInChildren<Fernmoor.Engine.Animation.Animator>(true)!;

        // Playing the clip instead of calling the bite method tests the route from the animation
        // event on the model up to the controller. An event that finds nobody to handle it is
        // logged as "no receiver", which the last assertion rules out.
        model.Play(PlayerAnimators.Bite);
        Game.Step(60);

        Assert.True(player.metalParticles[0].ActiveSelf);
        Assert.All(pickups, p => Assert.True(p.ActiveSelf));
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Message.Contains("no receiver"));
    }

    /// <summary>
    /// With six numbers left, tier 8 wraps to 8 mod 6 = 2, which is the number expected to show.
    /// Both calls run past the end of the list, yet the error may be logged just once, so that a
    /// long fight does not flood the log.
    /// </summary>
    [Fact]
    public void TooFewDamageNumbersForTheTierWrapWithOneLoggedError()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion, damage: 100, tier: 8));
        var lion = Controller;
        lion.damageParticles.RemoveRange(6, lion.damageParticles.Count - 6);

        lion.PlayDamageParticle(lion.Transform);
        lion.PlayDamageParticle(lion.Transform);

        Assert.True(lion.damageParticles[2].ActiveSelf);
        Assert.Single(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error && e.Message.Contains("damageParticles"));
        lion.damageParticles.Clear();
        // An empty list leaves nothing to wrap around, and a remainder by zero would throw; the
        // test passes if this call simply returns.
        lion.PlayDamageParticle(lion.Transform);
    }
}
