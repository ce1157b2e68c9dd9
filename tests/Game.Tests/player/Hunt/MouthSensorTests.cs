/*
 * Checks the mouth sensor of the three animals: restoring saved counts and levels, eating from a
 * corpse, carrying and delivering a piece, killing, and asking for ad breaks. Most tests build a
 * HuntScene, send the mouth a contact through Touch or Deliver, step frames and read its public
 * state. Tests of restored texts and buttons instead fill a preference store and build a bare
 * mouth with just the labels and buttons they need. Timing is counted in frames, sixty to the
 * second, so a wait must be long enough for the meal, count or death spin it covers.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Hunt;

public class MouthSensorTests
{
    private const int Second = 60;

    /// <summary>
    /// The keys are spelled out here and not taken from SaveKeys, so renaming one, which would
    /// orphan existing saves, fails this test. The bear's keys differ from the others in case and
    /// wording.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "MeatCountZebra", "MeatCountBuffalo", "CapacityLevel", "StrengthLevel")]
    [InlineData(Animal.Croc, "MeatCountZebraCroc", "MeatCountBuffaloCroc", "CapacityLevelCroc", "StrengthLevelCroc")]
    [InlineData(Animal.Bear, "meatCountType1Bear", "meatCountType3Bear", "capacityLevelBear", "strengthLevelBear")]
    public void AFirstRunWritesEmptyCountsAndLevelOneUnderTheAnimalsKeys(Animal animal, string first, string third, string capacity, string strength)
    {
        // The test keeps hold of the store it passes in, so it can read what the scene wrote
        // there.
        var prefs = new MemoryPreferenceStore();
        var scene = HuntScene.Of(animal, prefs);

        // The key's presence is checked with its value, because a zero alone would not prove that
        // anything was written.
        Assert.Equal((true, 0), (prefs.HasKey(first), prefs.GetInt(first)));
        Assert.Equal((true, 0), (prefs.HasKey(third), prefs.GetInt(third)));
        Assert.Equal(1, prefs.GetInt(capacity));
        Assert.Equal(1, prefs.GetInt(strength));
        Assert.Equal("0", scene.Mouth.MeatCountTexts[0]!.Text);
        Assert.Equal(1, scene.Mouth.CapacityLevel);
    }

    /// <summary>
    /// The strength cap depends on the animal: 10 shows the maximum for the lion and 5 for the
    /// bear, while 9 and 4 still show their number. Capacity reaches its maximum at 5 in the lion
    /// and crocodile rows.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 5, 10, "Lvl. Max", "Lvl. Max")]
    [InlineData(Animal.Lion, 4, 9, "Lvl. 4", "Lvl. 9")]
    [InlineData(Animal.Croc, 5, 3, "Lvl. Max", "Lvl. 3")]
    [InlineData(Animal.Bear, 2, 5, "Lvl. 2", "Lvl. Max")]
    [InlineData(Animal.Bear, 3, 4, "Lvl. 3", "Lvl. 4")]
    public void RestoredLevelsShowTheirTextAndAtTheCapMaxWithTheirButtonsHidden(Animal animal, int capacity, int strength, string capacityText, string strengthText)
    {
        var prefs = new MemoryPreferenceStore();
        // Only types 1 and 2 are stored; type 3 is left out and must read as 0 below.
        prefs.SetInt(SaveKeys.MeatCount(animal, 1), 4);
        prefs.SetInt(SaveKeys.MeatCount(animal, 2), 5);
        prefs.SetInt(SaveKeys.CapacityLevel(animal), capacity);
        prefs.SetInt(SaveKeys.StrengthLevel(animal), strength);
        var engine = PlayerScene.Build(e =>
        {
            var go = e.CreateObject("Mouth");
            PlayerSecondSensorBase mouth = animal switch
            {
                Animal.Lion => go.Add<PlayerSecondSensor>(),
                Animal.Croc => go.Add<PlayerSecondSensorCroc>(),
                _ => go.Add<PlayerSecondSensorBear>(),
            };
            // The labels and buttons are attached inside the build callback, so they are in place
            // by the time the mouth shows its restored levels.
            mouth.capacityLevelText = e.CreateObject("Capacity").Add<Engine.UI.Label>();
            mouth.strengthLevelText = e.CreateObject("Strength").Add<Engine.UI.Label>();
            mouth.capacityButtons = e.CreateObject("CapacityButtons");
            mouth.strengthButtons = e.CreateObject("StrengthButtons");
        }, prefs);
        var sensor = engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

        Assert.Equal((4, 5, 0), (sensor.MeatCount(1), sensor.MeatCount(2), sensor.MeatCount(3)));
        Assert.Equal((capacity, strength), (sensor.CapacityLevel, sensor.StrengthLevel));
        Assert.Equal(capacityText, sensor.capacityLevelText!.Text);
        Assert.Equal(strengthText, sensor.strengthLevelText!.Text);
        // A button is expected to be visible exactly when its text is not the maximum: "Lvl. 4"
        // keeps it, "Lvl. Max" hides it.
        Assert.Equal(capacityText != "Lvl. Max", sensor.capacityButtons!.ActiveSelf);
        Assert.Equal(strengthText != "Lvl. Max", sensor.strengthButtons!.ActiveSelf);
    }

    [Fact]
    public void AHandEditedLevelBelowOneReadsAsOneWithAWarning()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("MeatCountZebra", 2);
        prefs.SetInt("CapacityLevel", -3);
        prefs.SetInt("StrengthLevel", 2);
        var scene = HuntScene.Of(Animal.Lion, prefs);
        // Each level is corrected on its own: -3 becomes 1 while the valid strength of 2 is kept.
        Assert.Equal(1, scene.Mouth.CapacityLevel);
        Assert.Equal(2, scene.Mouth.StrengthLevel);
        // The warning has to name the key, so the bad entry can be found in the save.
        Assert.True(scene.Engine.Log.Contains("CapacityLevel"));
    }

    [Fact]
    public void PendingPackClaimsAreRestoredWithTheirTextsAndButtons()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("MeatCountZebraCroc", 0);
        prefs.SetInt("addingMeatAcroc", 12);
        prefs.SetInt("addingMeatBcroc", 0);
        var engine = PlayerScene.Build(e =>
        {
            var mouth = e.CreateObject("Mouth").Add<PlayerSecondSensorCroc>();
            mouth.addingMeatAtext = e.CreateObject("A").Add<Engine.UI.Label>();
            mouth.addingMeatBtext = e.CreateObject("B").Add<Engine.UI.Label>();
            // Both buttons start switched off, so an active one proves that the restore turned it
            // on. The pending 12 does so for A; the 0 for B leaves its button hidden.
            mouth.claimMeatAbutton = Inactive(e, "ClaimA");
            mouth.claimMeatBbutton = Inactive(e, "ClaimB");
        }, prefs);
        var croc = engine.Find<PlayerSecondSensorCroc>()!;
        Assert.Equal((12, 0), (croc.addingMeatAcroc, croc.addingMeatBcroc));
        Assert.Equal("+12", croc.addingMeatAtext!.Text);
        Assert.True(croc.claimMeatAbutton!.ActiveSelf);
        Assert.False(croc.claimMeatBbutton!.ActiveSelf);
    }

    /// <summary>
    /// The columns after the piece's name are capacity, credited type, power and pieces sent
    /// flying. The name is searched for a meat word, so "(Clone)" or "(3)" does not matter, and
    /// "ZebraBuffaloMeat" counts as zebra for the lion. The same word maps differently by animal:
    /// zebra is type 1 for the lion and type 2 for the bear. Power follows the type (25, 35, 45)
    /// and not the capacity.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "ZebraBuffaloMeat", 1, 1, 25, 1)]
    [InlineData(Animal.Lion, "OstrichMeat(Clone)", 2, 2, 35, 2)]
    [InlineData(Animal.Croc, "ZebraMeat(Clone)", 1, 1, 25, 1)]
    [InlineData(Animal.Croc, "BuffaloMeat", 3, 3, 45, 9)]
    [InlineData(Animal.Bear, "Fish (3)", 2, 1, 25, 2)]
    [InlineData(Animal.Bear, "ZebraMeat", 1, 2, 35, 1)]
    [InlineData(Animal.Bear, "BuffaloMeat", 1, 3, 45, 1)]
    public void ADeliveryCreditsTheTypeNamedByThePieceAtTheCapacityLevel(Animal animal, string piece, int capacity, int type, int power, int pieces)
    {
        var scene = HuntScene.Of(animal);
        var mouth = scene.Mouth;
        mouth.CapacityLevel = capacity;
        // Twelve exceed the nine pieces of the largest row, so the pool's size never limits the
        // number that fly.
        var pool = Enumerable.Range(0, 12).Select(i => Inactive(scene.Engine, "RandomMeat" + i)).ToList();
        // a pool of plain pieces in place of the scene's flying ones, which fly home and switch off
        var list = type switch { 1 => mouth.randomMeatsType1, 2 => mouth.randomMeatsType2, _ => mouth.randomMeatsType3 };
        // The mouth's own list is emptied and refilled in place, so the mouth draws from the new
        // pool without being given another list.
        list.Clear();
        list.AddRange(pool);
        // Starting from zero makes the final balance equal to what this delivery earned.
        scene.Power = 0;

        scene.GivePiece(piece);
        scene.Deliver();
        scene.Frames(2 * Second);

        Assert.False(mouth.hasMeat);
        Assert.Equal(capacity, mouth.MeatCount(type));
        Assert.Equal(capacity, scene.Engine.Prefs.GetInt(SaveKeys.MeatCount(animal, type)));
        // Where the mouth has no label for the type, the expected text stands on both sides and
        // the count alone is tested.
        Assert.Equal(capacity.ToString(), mouth.MeatCountTexts[type - 1]?.Text ?? capacity.ToString());
        Assert.Equal(power, scene.Power);
        Assert.Equal(power, scene.SavedPower);
        Assert.Equal(pieces, pool.Count(p => p.ActiveSelf));
        // The two other types must stay at zero, which catches a piece credited twice.
        Assert.All(Enumerable.Range(1, 3).Where(t => t != type), t => Assert.Equal(0, mouth.MeatCount(t)));
    }

    [Fact]
    public void APieceWithoutAMeatWordSinksAndCreditsNothing()
    {
        var scene = HuntScene.Of(Animal.Lion);
        scene.Power = 0;
        scene.GivePiece("Stone");
        scene.Deliver();
        scene.Frames(Second);
        // Counts and balance all stay at zero, yet the delivery still runs far enough to empty the
        // mouth, as the next check shows.
        Assert.Equal((0, 0, 0, 0), (scene.Mouth.MeatCount(1), scene.Mouth.MeatCount(2), scene.Mouth.MeatCount(3), scene.Power));
        Assert.False(scene.Mouth.hasMeat);
    }

    [Fact]
    public void TheHoleDoesNothingWithoutAPieceAndACorpseFeedsNothingWhileCarrying()
    {
        var scene = HuntScene.Of(Animal.Lion);
        scene.Deliver();
        scene.Frames(5);
        Assert.Equal(0, scene.Mouth.MeatCount(1));

        var corpse = Corpse(scene);
        scene.GivePiece("ZebraMeat");
        // With a piece already in the mouth this contact must not start a meal: no filling canvas,
        // no stopped movement and all three bites still on the corpse.
        scene.Touch(corpse.Get<Collider>()!);
        scene.Frames(2 * Second);
        Assert.False(scene.Mouth.isEating);
        Assert.False(scene.Mouth.fillingCanvas!.ActiveSelf);
        Assert.False(scene.Controller.stopMoving);
        Assert.Equal(3, corpse.Get<PreySensor>()!.numberOfRemainMeat);
    }

    [Fact]
    public void ThePieceSunkAtTheDenCastsNoShadow()
    {
        var scene = HuntScene.Of(Animal.Lion);
        // A flat ground at the hole's height, reaching from -100 to 100 on both axes, so den and
        // corpse both lie over it.
        var ground = new HeightField(2, 2, 200f, 200f, new Vector3(-100f, HuntScene.HolePosition.Y, -100f));
        scene.Touch(Corpse(scene).Get<Collider>()!);
        scene.Frames(2 * Second);
        // The renderers are collected while the piece is carried, so the same ones are examined
        // again after it has sunk.
        var models = scene.Mouth.meatIns!.GetAllInChildren<ModelRenderer>();
        Assert.NotEmpty(models);
        // Shows first that these models do cast a shadow over this ground; without that, finding
        // none later would prove nothing.
        Assert.All(models, m => Assert.True(BlobShadow.TryPlace(m, ground, 1f, out _, out _), "a carried piece shades the ground"));

        scene.Deliver();
        scene.Frames(2 * Second);
        // Either way of losing the shadow is accepted: the renderer is off, or no shadow can be
        // placed for it.
        Assert.All(models, m => Assert.True(!m.IsActiveAndEnabled || !BlobShadow.TryPlace(m, ground, 1f, out _, out _), $"the sunk piece at {m.Transform.Position} casts a shadow"));
    }

    [Fact]
    public void EachDeliveryRemovesThePieceSunkByThePreviousOne()
    {
        var scene = HuntScene.Of(Animal.Lion);
        var corpse = Corpse(scene).Get<Collider>()!;
        var pieces = new List<GameObject>();
        // Three meals use up the three bites of one corpse. Every round waits two seconds for the
        // meal and two more for the delivery.
        for (var meal = 0; meal < 3; meal++)
        {
            scene.Touch(corpse);
            scene.Frames(2 * Second);
            Assert.True(scene.Mouth.hasMeat);
            pieces.Add(scene.Mouth.meatIns!);
            scene.Deliver();
            scene.Frames(2 * Second);
        }
        Assert.True(pieces[0].IsDestroyed);
        Assert.True(pieces[1].IsDestroyed);
        // The last piece has no later delivery to remove it, so it still lies 5 units below the
        // hole. After three rounds only the first two are destroyed.
        Assert.False(pieces[2].IsDestroyed);
        Assert.Equal(HuntScene.HolePosition.Y - 5f, pieces[2].Transform.Position.Y, 0.01f);
        Assert.Equal(3, scene.Mouth.MeatCount(1));

        // A loose piece picked up elsewhere may belong to a pool: the next delivery only puts it away.
        var loose = scene.GivePiece("ZebraMeat");
        scene.Deliver();
        scene.Frames(2);
        scene.Touch(corpse);
        scene.GivePiece("OstrichMeat");
        scene.Deliver();
        scene.Frames(2);
        // Unlike a piece the mouth made from a meal, this one must survive, because destroying it
        // would leave a dead entry in the pool that owns it.
        Assert.False(loose.IsDestroyed);
        Assert.False(loose.ActiveSelf);
    }

    /// <summary>
    /// The scale grows by 0.2 for each level above the first: level 3 gives 1 + 2 * 0.2 = 1.4 and
    /// level 5 gives 1.8.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(3, 1.4f)]
    [InlineData(5, 1.8f)]
    public void AMealTakesAboutASecondAndHangsAPieceScaledByTheCapacityInTheMouth(int capacity, float scale)
    {
        var scene = HuntScene.Of(Animal.Lion);
        scene.Mouth.CapacityLevel = capacity;
        var template = scene.Mouth.MeatTemplates[0]!;
        var corpse = Corpse(scene);

        scene.Touch(corpse.Get<Collider>()!);
        // Brackets the end of the meal: after 56 frames it must still be running, and after 62 it
        // must be over.
        scene.Frames(Second - 4);
        Assert.True(scene.Mouth.isEating);
        Assert.True(scene.Controller.stopMoving);
        Assert.False(scene.Mouth.hasMeat);
        scene.Frames(6);

        Assert.True(scene.Mouth.hasMeat);
        Assert.False(scene.Mouth.isEating);
        Assert.False(scene.Controller.stopMoving);
        var piece = scene.Mouth.meatIns!;
        Assert.Same(scene.Mouth.Mouth, piece.Transform.Parent);
        // Measured against the template's own scale, so the test holds whatever size the template
        // has.
        Assert.Equal(template.Transform.LocalScale.X * scale, piece.Transform.LocalScale.X, 0.001f);
        // One meal takes one bite at every capacity; a higher level enlarges the piece and its
        // count, not the bite.
        Assert.Equal(2, corpse.Get<PreySensor>()!.numberOfRemainMeat);
        Assert.Equal(0f, scene.Mouth.fillingAmount);
    }

    [Theory]
    [InlineData(Animal.Lion, 3f)]
    [InlineData(Animal.Croc, 4f)]
    public void TheFightEndAdBreakComesItsTimeAfterTheLastDangerContact(Animal animal, float seconds)
    {
        var scene = HuntScene.Of(animal);
        var timer = scene.Mouth.interTimer!.Get<InterTimerController>()!;
        var danger = scene.Engine.CreateObject("Danger");
        danger.Tag = "DangerSensor";
        var hitBox = danger.Add<SphereCollider>();
        hitBox.IsTrigger = true;

        scene.Touch(hitBox);
        scene.Frames((int)(2.5f * Second));
        // A second contact 2.5 seconds after the first must restart the count. For the lion,
        // counting from the first would ask for the break half a second from here; instead nothing
        // may come within 2.8 seconds, and the request must be there by 3.2.
        scene.Touch(hitBox);
        scene.Frames((int)((seconds - 0.2f) * Second));
        Assert.Equal(0, timer.requestCount);
        scene.Frames((int)(0.4f * Second));
        Assert.Equal(1, timer.requestCount);

        // A camera still framing a fight lets the count end without a break, and it does not repeat.
        scene.Mouth.camCam!.playerIsInFight = true;
        scene.Touch(hitBox);
        scene.Frames((int)((seconds + 2f) * Second));
        Assert.Equal(1, timer.requestCount);
        // The count still ran down to zero during the fight, so the missing request comes from the
        // camera's state and not from a count left hanging.
        Assert.Equal(0f, scene.Mouth.normalizedFightTime);
    }

    [Theory]
    [InlineData(Animal.Lion, 1)]
    [InlineData(Animal.Croc, 0)]
    [InlineData(Animal.Bear, 0)]
    public void OnlyTheLionsDrinkAtTheWaterAsksForAnAdBreak(Animal animal, int requests)
    {
        var scene = HuntScene.Of(animal);
        var timer = scene.Mouth.interTimer!.Get<InterTimerController>()!;
        // Out of the mouth's reach: only the touch below counts, not the physics' own contacts.
        var water = scene.Engine.CreateObject("Lake", new Vector3(400f, 0f, 400f));
        water.Tag = "Water";
        var surface = water.Add<BoxCollider>();
        surface.IsTrigger = true;
        // Only the difference is compared, so requests made while the scene was starting do not
        // matter.
        var before = timer.requestCount;

        scene.Touch(surface);
        scene.Frames(2);
        Assert.Equal(requests, timer.requestCount - before);
    }

    [Fact]
    public void TheMouthKillsOnlyDuringAnAttackAndOnlyOnce()
    {
        var scene = HuntScene.Of(Animal.Lion);
        var herd = scene.Engine.Find<ZebrasManager>()!;
        var first = herd.zebraControllers[0].GameObject.GetInChildren<PreySensor>()!;
        var second = herd.zebraControllers[1].GameObject.GetInChildren<PreySensor>()!;
        var haptics = scene.Engine.GetSystem<Haptics>();

        // Contact without an attack must leave the zebra alive.
        scene.Touch(first.Get<Collider>()!);
        Assert.False(herd.zebraControllers[0].preyIsDead);

        // One attack is worth one kill: the first contact uses up canHit, so the second zebra,
        // touched in the same attack, survives.
        scene.Controller.AttackPrey();
        scene.Touch(first.Get<Collider>()!);
        scene.Touch(second.Get<Collider>()!);

        Assert.True(herd.zebraControllers[0].preyIsDead);
        Assert.Equal("ZebraCorpse", first.GameObject.Tag);
        // The collider is off during the death spin, so the fresh corpse cannot be eaten yet.
        Assert.False(first.Get<Collider>()!.Enabled);
        Assert.False(herd.zebraControllers[1].preyIsDead);
        Assert.False(scene.Controller.canHit);
        Assert.Equal(1, haptics.CountOf(HapticKind.Medium));
        Assert.True(scene.Mouth.hitParticle!.IsPlaying);
        // No frame has passed since the kill, so the shake has had no time to fade and should
        // still be near its starting stress.
        Assert.Equal(PlayerSecondSensorBase.KillStress, Fernmoor.Engine.Rendering.Camera.Main(scene.Engine)!.GameObject.Get<CameraShake>()!.Stress, 0.05f);

        // The corpse opens to eaters once the death spin is over.
        scene.Frames(2 * Second);
        Assert.True(first.Get<Collider>()!.Enabled);
    }

    [Fact]
    public void TheBearsOffersWaitForTheMateAndItsFirstDeliveryIntroducesHer()
    {
        var scene = HuntScene.Of(Animal.Bear);
        var bear = (PlayerSecondSensorBear)scene.Mouth;
        Assert.False(bear.motherTutBear);

        // Gives the mate's offer some stock of type 2, to which the zebra piece belongs for the
        // bear.
        bear.meatCountType2Bear = 4;
        scene.GivePiece("ZebraMeat");
        scene.Deliver();
        Assert.True(bear.motherTutBear);
        Assert.True(bear.multipleMeatType2Con!.ActiveSelf);

        // Leaving the hole hides the offers even with no live piece.
        scene.Engine.Destroy(bear.meatIns);
        // Lets the destruction take effect before the exit contact is sent.
        scene.Frames(1);
        scene.Touch(scene.Hole, ContactPhase.Exit);
        Assert.False(bear.multipleMeatType2Con.ActiveSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, true)]
    [InlineData(Animal.Croc, false)]
    [InlineData(Animal.Bear, true)]
    public void AfterDeathTheLionAndBearStayEatingUntilTheirNextMealWhileTheCrocodileDoesNot(Animal animal, bool stays)
    {
        var scene = HuntScene.Of(animal);
        scene.Mouth.ResetEating();
        // ResetEating acts at once, so no frame is stepped. The eating flag differs by animal, but
        // the fill amount is cleared for all three.
        Assert.Equal(stays, scene.Mouth.isEating);
        Assert.Equal(0f, scene.Mouth.fillingAmount);
    }

    /// <summary>A herd member killed by hand and past its death spin, so its sensor carries the corpse tag.</summary>
    private static GameObject Corpse(HuntScene scene)
    {
        // Takes the first active prey of whatever herd comes first, so callers should not count on
        // its meat type.
        var prey = scene.Engine.FindAllAssignable<PreyController>().First(p => p.IsActiveAndEnabled);
        var sensor = prey.GameObject.GetInChildren<PreySensor>()!;
        sensor.MakePreyDeadd(scene.Mouth.Transform);
        // Two seconds carry the corpse past its death spin; before that its collider is off.
        scene.Frames(2 * Second);
        return sensor.GameObject;
    }

    private static GameObject Inactive(GameEngine engine, string name)
    {
        var go = engine.CreateObject(name);
        // Switched off from the start, so that finding the object active later shows that the
        // mouth turned it on.
        go.SetActive(false);
        return go;
    }
}
