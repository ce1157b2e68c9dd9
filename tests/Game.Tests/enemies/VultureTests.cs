/*
 * Puts vultures in a launched world and follows them through a hunt, a kill and the manager's
 * refills, judging them by their public fields, animator flags and the player's power balance. A
 * test first calls LaunchAt, because Manager and Bird look things up in the running world. Bird
 * then makes an active copy on a perch, Corpse lays down prey with a matching tag, and the test
 * moves time on with Step, RunSeconds or RunUntil before it asserts. The refill and bare-manager
 * tests build a VulturesManager of their own and set its timers, so they do not depend on a bird's
 * flight.
 */
using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Enemies;

public class VultureTests : VitalsWorld
{
    /// <summary>
    /// Starting balance of the hunting tests. It is well above one bite's price, so a bite shows as
    /// 500 - 10 = 490.
    /// </summary>
    private const int Power = 500;
    private const int MeatPower = 10;

    /// <summary>
    /// Single throws when the world holds more than one manager, inactive ones included. A test
    /// that adds its own must read this property before doing so.
    /// </summary>
    private VulturesManager Manager => Game.Engine.FindAllAssignable<VulturesManager>(includeInactive: true).Single();

    /// <summary>A copy of the world's first vulture, perched 4 above the ground beside the player, slow enough to land on the ray.</summary>
    private VultureController Bird(out Vector3 perch)
    {
        // The perch ends up at (8, 4, 8) from the player, so the ground is taken to be level with
        // the player's feet.
        var ground = Controller.Transform.Position + new Vector3(8f, 0f, 8f);
        perch = ground + new Vector3(0f, 4f, 0f);
        var home = Game.Engine.CreateObject("TestPerch", perch).Transform;
        var copy = Game.Engine.Instantiate(Manager.vultures[0], null, perch, Quaternion.Identity);
        var bird = copy.Get<VultureController>()!;
        (bird.firstPlace, bird.flyingSpeed) = (home, 2f);
        // Home and speed are set before this switch-on and before the first step, so the bird
        // never takes a step without a place to return to.
        copy.SetActive(true);
        Game.Step();
        return bird;
    }

    /// <summary>A corpse fixture: a solid-free trigger with its prey sensor and tag, standing on the ground.</summary>
    private PreySensor Corpse(string tag, Vector3 at)
    {
        var go = Game.Engine.CreateObject("Corpse", at);
        go.Tag = tag;
        go.Add<SphereCollider>().IsTrigger = true;
        // A kinematic body is not pulled by gravity, so the corpse stays where the test put it
        // while still taking part in trigger contacts.
        go.Add<RigidBody>().IsKinematic = true;
        var prey = go.Add<PreySensor>();
        // This is what a bite takes from the player's balance, which the visit test reads back as
        // Power - MeatPower.
        prey.meatPower = MeatPower;
        return prey;
    }

    /// <summary>
    /// Subtracting a negative X moves the point sideways: a perch at (8, 4, 8) gives (12, 0, 8),
    /// which is 4 beside it and 4 below.
    /// </summary>
    private Vector3 GroundBeside(Vector3 perch) => perch - new Vector3(-4f, 4f, 0f);

    /// <summary>
    /// First half of the corpse tag for the animal being played. With "Corpse" added, the Lion's
    /// world uses "ZebraCorpse", the Croc's "DeerCorpse" and the Bear's "Meat1Corpse".
    /// </summary>
    private static string Word(Animal animal) => animal switch { Animal.Lion => "Zebra", Animal.Croc => "Deer", _ => "Meat1" };

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void AVisitLandsEatsTwoSecondsTakesOneBiteAndFliesHomeASecondCorpseIsIgnored(Animal animal)
    {
        LaunchAt(animal, power: Power);
        var bird = Bird(out var perch);
        var first = Corpse(Word(animal) + "Corpse", GroundBeside(perch));
        Game.Step(2);
        Assert.True(bird.isHunting);
        Assert.Same(first.Transform, bird.corpse);
        // Lies about 1.4 from the first corpse and appears while the hunt is already on, so it
        // would show up as a changed target if the bird could be distracted.
        var second = Corpse("OstrichCorpse", GroundBeside(perch) + new Vector3(1f, 0f, 1f));
        Game.Step(2);
        Assert.Same(first.Transform, bird.corpse);

        // A bird that has not left yet is also not flying, so the distance from the perch is what
        // tells a landing from the wait before take-off.
        Game.RunUntil(() => !bird.isFlying && bird.animator!.GetBool(VultureController.IsFlying) == false && Vector3.Distance(bird.Transform.Position, perch) > 1f, 30);
        Assert.False(bird.animator!.GetBool(VultureController.IsEating));
        // There is a pause between landing and eating: the flag is still off at touchdown and on
        // 1.1 seconds later, with no bite taken so far.
        Game.RunSeconds(1.1);
        Assert.True(bird.animator.GetBool(VultureController.IsEating));
        Assert.Equal(3, first.numberOfRemainMeat);
        // Brings the time since landing to 3.1 seconds, past the end of the two-second meal. The
        // bite is counted at the end of eating and not at its start.
        Game.RunSeconds(2.0);
        Assert.False(bird.animator.GetBool(VultureController.IsEating));
        Assert.Equal(2, first.numberOfRemainMeat);
        Assert.Equal(3, second.numberOfRemainMeat);
        Assert.Equal(Power - MeatPower, CurrentManager().PowerBalance);
        Assert.True(bird.hasMeat);
        // Being a child of the mouth at local zero makes the piece travel home with the bird
        // without any code moving it.
        Assert.Same(bird.vultureMouth, bird.meatIns!.Transform.Parent);
        Assert.Equal(Vector3.Zero, bird.meatIns.Transform.LocalPosition);

        Game.RunUntil(() => !bird.isHunting, 60);
        Assert.False(bird.isHunting);
        Assert.True(Vector3.Distance(bird.Transform.Position, perch) < 0.1f);
        // The collider that notices corpses must be on again at home, or this bird would never
        // start another hunt.
        Assert.True(bird.huntingCollider!.Enabled);
        Assert.True(bird.meatIns is null or { IsDestroyed: true });
    }

    /// <summary>
    /// Guards the landing at full speed. The other hunts run at speed 2, where a step is short
    /// enough for the landing ray to catch the ground.
    /// </summary>
    [Fact]
    public void ASteepDiveToACorpseUnderThePerchLandsOnTheGroundInsteadOfSinkingThroughIt()
    {
        LaunchAt(Animal.Lion, power: Power);
        var bird = Bird(out var perch);
        // The world's speed: a near-vertical step is longer than the landing ray.
        bird.flyingSpeed = 7f;
        var physics = Game.Engine.GetSystem<PhysicsWorld>();
        // Finds the real ground height by a ray from 10 above the perch, since the sinking check
        // below needs better than the assumed drop of 4.
        Assert.True(physics.Raycast(perch with { Y = perch.Y + 10f }, -Vector3.UnitY, out var ground, 100f, bird.groundLayer));
        // With a sideways offset of only 0.2 the path down is almost vertical, which is the steep
        // case under test.
        var corpse = Corpse("ZebraCorpse", ground.Point + new Vector3(0.2f, 0f, 0f));
        Game.RunUntil(() => bird.animator!.GetBool(VultureController.IsEating), 20);
        Assert.True(bird.animator!.GetBool(VultureController.IsEating));
        // Allows 0.05 of overlap with the ground. Anything deeper counts as sinking through it.
        Assert.True(bird.Transform.Position.Y >= ground.Point.Y - 0.05f, $"the bird sank to {bird.Transform.Position.Y} under the ground at {ground.Point.Y}");
        Game.RunUntil(() => !bird.isHunting, 30);
        Assert.Equal(2, corpse.numberOfRemainMeat);
    }

    [Fact]
    public void AManagerWithoutTemplatesOrZonesSaysSoOnceAndMakesNoBird()
    {
        LaunchAt(Animal.Lion);
        // The new manager's template and zone lists are left empty, while its first zone is marked
        // empty so that a refill is due.
        var m = Game.Engine.CreateObject("BareVultures").Add<VulturesManager>();
        (m.quickTimer, m.longTimer, m.playerT, m.firstZoneIsEmpty) = (0.1f, 0.1f, Controller.Transform, true);
        // With both timers at 0.1, one second leaves room for many checks. A single error in the
        // log therefore means the complaint is not repeated.
        Game.RunSeconds(1.0);
        var errors = Game.Engine.Log.Recent.Where(e => e.Level == Engine.Core.LogLevel.Error).ToList();
        Assert.Single(errors);
        // The message has to carry the object's name, so whoever reads the log can find the
        // manager that lacks its lists.
        Assert.Contains("BareVultures", errors[0].Message);
        Assert.Null(m.vultureIns);
    }

    /// <summary>
    /// The test body compares these strings literally. A case renamed here but not there would
    /// match no branch, leave the corpse intact and fail on the bite.
    /// </summary>
    public static TheoryData<string> CorpsesThatGiveNothing => new() { "Untagged", "switched off in flight", "switched off while eating" };

    [Theory]
    [MemberData(nameof(CorpsesThatGiveNothing))]
    public void ACorpseWithoutBitesOrGoneSendsTheBirdHomeWithoutABiteOrPowerLostAndItHuntsAgain(string how)
    {
        LaunchAt(Animal.Lion, power: Power);
        var bird = Bird(out var perch);
        var corpse = Corpse("ZebraCorpse", GroundBeside(perch));
        Game.Step(2);
        Assert.True(bird.isHunting);
        // The tag goes after the bird has chosen its target, so the hunt has begun and has to end
        // empty-handed.
        if (how == "Untagged") corpse.GameObject.Tag = "Untagged";
        if (how == "switched off in flight")
        {
            Game.RunUntil(() => bird.isFlying, 10);
            Game.RunSeconds(0.3);
            // Makes sure the corpse vanishes in mid-air. If the bird had already landed, this case
            // would test the wrong moment.
            Assert.True(bird.isFlying);
            corpse.GameObject.SetActive(false);
        }
        if (how == "switched off while eating")
        {
            Game.RunUntil(() => bird.animator!.GetBool(VultureController.IsEating), 30);
            Assert.True(bird.animator!.GetBool(VultureController.IsEating));
            corpse.GameObject.SetActive(false);
        }
        Game.RunUntil(() => !bird.isHunting, 60);
        Assert.False(bird.isHunting);
        Assert.False(bird.hasMeat);
        Assert.Null(bird.meatIns);
        // Nothing may be half done: the corpse keeps its 3 bites and the player the full 500, even
        // when the bird had begun to eat.
        Assert.Equal(3, corpse.numberOfRemainMeat);
        Assert.Equal(Power, CurrentManager().PowerBalance);
        Assert.True(Vector3.Distance(bird.Transform.Position, perch) < 0.1f);

        // A fresh corpse 2 away from the old one shows that the failed visit left no stale target
        // and that the bird can notice prey again.
        var next = Corpse("ZebraCorpse", GroundBeside(perch) + new Vector3(0f, 0f, 2f));
        Game.Step(2);
        Assert.True(bird.isHunting);
        Assert.Same(next.Transform, bird.corpse);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void AKillUntagsPushesLevelPaysOnceASecondLaterAndTheBodySinksAway(Animal animal)
    {
        // Starting at half health leaves room for the kill to raise it. With a full bar the health
        // check further down could not pass.
        LaunchAt(animal, Stats(animal, health: 0.5f), power: Power);
        var bird = Bird(out _);
        var sensor = bird.GameObject.GetInChildren<VultureSensorBase>()!;
        // The attacker stands 3 towards negative X, so a push away from it must give the pelvis a
        // positive X velocity.
        var attacker = Game.Engine.CreateObject("Attacker", bird.Transform.Position - new Vector3(3f, 2f, 0f)).Transform;
        // Marked as occupied so that the kill itself has to report the zone empty again.
        Manager.firstZoneIsEmpty = false;
        var health = Controller.healthAmount;

        sensor.DangerTakesDamage(attacker, 1000f);
        Assert.True(sensor.isDead);
        Assert.Equal("Untagged", sensor.GameObject.Tag);
        Assert.True(Manager.firstZoneIsEmpty);
        Assert.False(bird.huntingCollider!.Enabled);
        Assert.False(bird.sensorCollider!.Enabled);
        Game.Step();
        var v = bird.pelvisRb!.Velocity;
        Assert.True(v.X > 0f);
        // Hits a bird that is already dead. The balance later grows by one powerBonus and not two,
        // which proves that this hit pays nothing.
        sensor.DangerTakesDamage(attacker, 1000f);

        // Just short of the payout: the balance is still 500 here, and the bonus arrives during
        // the next two waits.
        Game.RunSeconds(0.9);
        Assert.Equal(Power, CurrentManager().PowerBalance);
        Game.RunSeconds(0.5);
        Assert.Equal(11, DeadPartsLayer(bird));
        Game.RunSeconds(2.0);
        Assert.Equal(Power + sensor.powerBonus, CurrentManager().PowerBalance);
        Assert.True(Controller.healthAmount > health);

        // Once the ragdoll has settled, its pelvis turns kinematic and the controller goes off.
        // What remains is the sinking, which ends with the object switched off below height zero.
        Game.RunSeconds(3.0);
        Assert.True(bird.pelvisRb.IsKinematic);
        Assert.False(bird.Enabled);
        Game.RunUntil(() => !bird.GameObject.ActiveSelf, 120);
        Assert.False(bird.GameObject.ActiveSelf);
        Assert.True(bird.Transform.Position.Y < 0f);
    }

    /// <summary>
    /// Looks up the rag collider that sits on the bird's own object, not on a bone. First throws if
    /// there is none, so the layer is only reported for a body part that exists.
    /// </summary>
    private static int DeadPartsLayer(VultureController bird) => bird.ragColliders.First(c => c.GameObject == bird.GameObject).GameObject.Layer;

    [Fact]
    public void AKillOnTheWayHomeDropsThePieceAsALooseBody()
    {
        LaunchAt(Animal.Lion, power: Power);
        var bird = Bird(out _);
        Corpse("ZebraCorpse", GroundBeside(bird.Transform.Position));
        Game.RunUntil(() => bird.hasMeat, 40);
        // Leaves the bird 1.5 seconds into the return with the piece still in its mouth, so the
        // hit falls on the way home.
        Game.RunSeconds(1.5);
        Assert.True(bird.hasMeat);
        // Held in a local so that the piece can still be examined after the bird has let go of it.
        var piece = bird.meatIns!;
        bird.GameObject.GetInChildren<VultureSensorBase>()!.DangerTakesDamage(Controller.Transform, 1000f);
        Assert.False(bird.hasMeat);
        // No parent, a non-kinematic body and an enabled collider together let the piece fall and
        // lie on its own.
        Assert.Null(piece.Transform.Parent);
        Assert.False(piece.Get<RigidBody>()!.IsKinematic);
        Assert.True(piece.Get<Collider>()!.Enabled);
    }

    [Fact]
    public void TheMouthKillsAVultureOnContactOnlyWhileItCanHit()
    {
        LaunchAt(Animal.Lion, power: Power);
        var bird = Bird(out _);
        var sensor = bird.GameObject.GetInChildren<VultureSensorBase>()!;
        Controller.canHit = false;
        Mouth.Transform.Position = sensor.Transform.Position;
        Game.Step(2);
        Assert.False(sensor.isDead);
        // Lifting the mouth 30 away and stepping ends the first contact. Putting it back then
        // starts a new one, this time with canHit on.
        Mouth.Transform.Position += new Vector3(0f, 30f, 0f);
        Game.Step(2);
        Controller.canHit = true;
        Mouth.Transform.Position = sensor.Transform.Position;
        Game.Step(2);
        Assert.True(sensor.isDead);
        // The successful hit uses up canHit, so one bite cannot kill several birds in a row.
        Assert.False(Controller.canHit);
    }

    /// <summary>Zones as (empty, distance from the player); which get a new bird at the next check and the wait after it.</summary>
    public static TheoryData<bool[], float[], bool[], string> RefillCases => new()
    {
        { [true, false, false], [15f, 50f, 50f], [false, false, false], "quick" },
        { [true, false, false], [25f, 50f, 50f], [true, false, false], "long" },
        { [true, true, false], [15f, 50f, 50f], [false, false, false], "quick" },
        { [false, false, false], [50f, 50f, 50f], [false, false, false], "long" },
        { [false, true, true], [10f, 50f, 50f], [false, true, false], "long" },
    };

    /// <summary>
    /// The distance limit lies between 15 and 25: at 15 the manager makes no bird and waits the
    /// quick time, at 25 it refills and waits the long one. The third row shows that a first zone
    /// with the player near also holds back an empty second zone 50 away.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefillCases))]
    public void TheManagerRefillsOnlyTheFirstEmptyZoneAndOnlyWithThePlayerAway(bool[] empty, float[] away, bool[] refilled, string wait)
    {
        LaunchAt(Animal.Lion);
        var engine = Game.Engine;
        var player = engine.CreateObject("TestPlayer", new Vector3(0f, 0f, 0f)).Transform;
        var template = engine.Instantiate(Manager.vultures[0]);
        template.SetActive(false);
        var go = engine.CreateObject("TestVultures");
        var m = go.Add<VulturesManager>();
        (m.quickTimer, m.longTimer, m.playerT) = (2f, 9f, player);
        for (var i = 0; i < 3; i++)
        {
            m.vultures.Add(template);
            // Y is set back to 0, so a zone lies at (away, 0, 0). With the player at the origin
            // its distance is exactly the number in the case.
            m.zones.Add(engine.CreateObject("Zone" + i, new Vector3(away[i], 200f, 0f) with { Y = 0f }).Transform);
        }
        (m.firstZoneIsEmpty, m.secondZoneIsEmpty, m.thirdZoneIsEmpty) = (empty[0], empty[1], empty[2]);
        Game.Step();
        // Just past the quick timer of 2 and far from the long one of 9, so one check has run.
        Game.RunSeconds(2.05);
        // A zone counts as refilled when its empty flag was set at the start and is now cleared.
        // Zones that began occupied always read false.
        var made = new[] { empty[0] && !m.firstZoneIsEmpty, empty[1] && !m.secondZoneIsEmpty, empty[2] && !m.thirdZoneIsEmpty };
        Assert.Equal(refilled, made);
        // The timer has just been restarted, so it must lie within 0.1 below its full value, such
        // as 8.9 to 9 after a refill.
        Assert.InRange(m.timeRemaining, (wait == "quick" ? 2f : 9f) - 0.1f, wait == "quick" ? 2f : 9f);
        if (refilled.Contains(true)) Assert.NotNull(m.vultureIns);
    }
}
