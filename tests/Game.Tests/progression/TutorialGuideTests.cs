using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Tests.Player.Hunt;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

/// <summary>The lion's and the crocodile's guides in their worlds: the first hunts, resumes, the arrow and the finished state.</summary>
public class TutorialGuideTests : ProgressionTestBase
{
    public static TheoryData<Animal> Guided => new() { Animal.Lion, Animal.Croc };

    private TutorialGuide Guide => Game.Engine.FindAllAssignable<TutorialGuide>(includeInactive: true).Single();

    private static int SceneIndexOf(Animal animal) => SceneOf(animal);

    /// <summary>A new player of the animal: nothing saved but the world to load.</summary>
    private TutorialGuide LaunchNew(Animal animal)
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, SceneIndexOf(animal)));
        Launch();
        return Guide;
    }

    /// <summary>The one step text on screen, or -1 when none or several are.</summary>
    private static int Shown(TutorialGuide guide)
    {
        var on = guide.stepTexts.Select((t, i) => (t, i)).Where(x => x.t is { ActiveSelf: true }).ToList();
        return on.Count == 1 ? on[0].i : -1;
    }

    /// <summary>Eats a corpse of the first meat type to its end.</summary>
    private void EatFirstPrey(Animal animal)
    {
        var corpse = Game.Engine.CreateObject("Corpse");
        corpse.Tag = PlayerSecondSensorTuning.For(animal).CorpseTags[0];
        var collider = corpse.Add<SphereCollider>();
        collider.IsTrigger = true;
        Mouth.StartRoutine(Mouth.StartFilling(1, collider));
        Game.RunSeconds(1.2);
    }

    [Theory]
    [MemberData(nameof(Guided))]
    public void AFreshStartSavesStepZeroShowsTextZeroAndPansToTheLonelyPreyOnce(Animal animal)
    {
        var guide = LaunchNew(animal);
        var cam = Game.Find<CamCam>()!;
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Equal(0, Shown(guide));
        Assert.Same(guide.targets[0], guide.target);
        Assert.True(guide.verticalArrows[0]!.ActiveSelf);

        // Asked at creation and again at start; the second finds the first pan running and ends.
        var pans = 0;
        var was = cam.showingTarget;
        for (var i = 0; i < 12 * Second; i++)
        {
            Game.Step();
            if (cam.showingTarget && !was) pans++;
            was = cam.showingTarget;
        }
        Assert.Equal(1, pans);
        Assert.False(guide.IsCallPending("ShowLonelyZebra") || guide.IsCallPending("ShowLonelyDeer"));
    }

    // Played with the stick: the lonely first prey stands apart from its herd, and its meal turns the arrow home.
    [Theory]
    [MemberData(nameof(Guided))]
    public void ANewPlayerHuntsTheLonelyFirstPreyAndIsSentHome(Animal animal)
    {
        var guide = LaunchNew(animal);
        var cam = Game.Find<CamCam>()!;
        Game.RunSeconds(3);
        while (cam.showingTarget) Game.Step();
        var lonely = guide.firstPrey!.GameObject.Get<PreyController>()!;
        Assert.DoesNotContain(lonely, Game.Engine.FindAllAssignable<HerdManager>().SelectMany(h => h.Members));
        var drive = new HuntDriver(Game);

        Assert.True(drive.SteerTo(() => lonely.Transform.Position, () => lonely.preyIsDead, 60 * Second), "the lonely prey was not killed");
        Assert.True(drive.SteerTo(() => lonely.Transform.Position, () => Mouth.hasMeat, 30 * Second), "the corpse was not eaten");
        Assert.Equal(1, guide.targetIndex);
        Assert.Same(guide.targets[1], guide.target);
        Assert.Equal(1, Shown(guide));
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(Guided))]
    public void TheFirstHuntsStepTheGuideFromTheMealAndTheDelivery(Animal animal)
    {
        var guide = LaunchNew(animal);
        Game.RunSeconds(8);

        EatFirstPrey(animal);
        Assert.Equal(1, guide.targetIndex);
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Equal(1, Shown(guide));
        Assert.Same(guide.targets[1], guide.target);
        Assert.True(guide.verticalArrows[1]!.ActiveSelf);
        Assert.False(guide.verticalArrows[0]!.ActiveSelf);

        // No meat stored before this delivery: back to the prey.
        Deliver(animal, 1);
        Assert.Equal(2, Shown(guide));
        Assert.Same(guide.firstPrey, guide.target);
        Assert.True(guide.verticalArrows[0]!.ActiveSelf);
    }

    // The second delivery: the lion's lake needs the first danger of its lesson; without one it goes on to the stone.
    [Theory]
    [InlineData(Animal.Lion, true, 2, 4)]
    [InlineData(Animal.Lion, false, 4, 9)]
    [InlineData(Animal.Croc, false, 2, 4)]
    public void TheSecondDeliveryLeadsToTheLakeOrTheUpgradeStone(Animal animal, bool withFirstDanger, int step, int text)
    {
        var guide = LaunchNew(animal);
        Game.RunSeconds(8);
        // The lion's world places its first danger; a world without one is made by taking it away.
        if (!withFirstDanger && guide is ArrowController lion) lion.firstDanger = null;
        EatFirstPrey(animal);
        Deliver(animal, 1);
        EatFirstPrey(animal);
        Deliver(animal, 1);

        Assert.Equal(step, guide.targetIndex);
        Assert.Equal(step, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Equal(text, Shown(guide));
        Assert.Same(guide.targets[step], guide.target);
        if (withFirstDanger)
        {
            Assert.True(((PlayerSecondSensor)Mouth).lakeIsSeen);
            Game.RunSeconds(2.5);
            Assert.True(Game.Find<CamCam>()!.notShowingPlayer);
        }
    }

    // The first strength upgrade, once the animal steps out of the zone, leads to the mate, and she, following, to
    // the breeding place; the first grown cub leads to the shrine, whose opening ends the tutorial.
    [Theory]
    [InlineData(Animal.Lion, 5, 10, 11, 16, 8)]
    [InlineData(Animal.Croc, 3, 5, 6, 11, 6)]
    public void TheStoneLeadsToItsUpgradeZoneAndTheFirstStrengthUpgradeOnToTheMate(Animal animal, int zoneStep, int mateText, int breedText, int shrineText, int shrineMarker)
    {
        var guide = LaunchNew(animal);
        Game.RunSeconds(8);
        for (var hunt = 0; hunt < 2; hunt++)
        {
            EatFirstPrey(animal);
            Deliver(animal, 1);
        }
        CurrentManager().PlayerRecivePower(200);
        Game.RunSeconds(3);
        var stone = Game.Engine.FindAllAssignable<UpgradeStonePlace>(includeInactive: true).Single();
        Enter(stone);
        Game.RunSeconds(20);
        Assert.True(stone.isUnlocked);
        Assert.Equal(zoneStep, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Same(Named(Fernmoor.Game.Scenes.VitalsPart.UpgradeZoneKey).Transform, guide.target);

        // The first strength upgrade points the hand at the way out of the zone.
        ((PlayerSecondSensorZebraBase)Mouth).UpgradeStrengthWithReward();
        Assert.True(guide.closeHandTut!.ActiveSelf);
        Game.Engine.SendTrigger(Named(Fernmoor.Game.Scenes.VitalsPart.UpgradeZoneKey), PlayerCollider, ContactPhase.Exit);
        Game.Step();

        var mate = Game.Engine.FindAllAssignable<MotherController>(includeInactive: true).Single();
        Assert.Equal(guide.Steps.Mother.Saved, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Same(mate.motherContainer, guide.target);
        Assert.True(guide.stepTexts[mateText]!.ActiveSelf);
        Assert.True(mate.GameObject.ActiveInHierarchy);
        Assert.True(guide.firstFamilyDangers!.ActiveSelf, "her dangers come with her lesson");
        Assert.False(guide.closeHandTut!.ActiveSelf);

        // She follows the player, who stands by her: the breeding place is next.
        Game.RunSeconds(6);
        var animalT = Game.Engine.FindAllAssignable<PlayerControllerBase>().Single().Transform;
        animalT.Position = mate.motherContainer!.Position + new System.Numerics.Vector3(2f, 0f, 0f);
        Game.Step();
        mate.FollowPlayer();
        Assert.Equal(guide.Steps.BreedPlace.Saved, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.True(guide.stepTexts[breedText]!.ActiveSelf);
        Assert.False(guide.stepTexts[mateText]!.ActiveSelf);

        // The first cub grown up (as the game manager would call it): the shrine.
        guide.TargetIsShrine();
        Assert.Equal(guide.LastStep, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Same(guide.targets[guide.LastStep], guide.target);
        Assert.True(guide.stepTexts[shrineText]!.ActiveSelf);
        Assert.Contains(shrineMarker, guide.verticalArrows.Select((m, i) => (m, i)).Where(x => x.m is { ActiveSelf: true }).Select(x => x.i));

        // Paying the shrine ends the tutorial and takes the guide's texts and markers with it.
        CurrentManager().PlayerRecivePower(500);
        Game.RunSeconds(3);
        Enter(Game.Engine.FindAllAssignable<ShrinePlace>(includeInactive: true).Single());
        Game.RunSeconds(30);
        Assert.False(CurrentManager().tutorial);
        Assert.False(guide.GameObject.ActiveSelf);
        Assert.Equal(-1, Shown(guide));
        Assert.DoesNotContain(guide.verticalArrows, m => m is { ActiveSelf: true });
    }

    // A restart at each family lesson resumes it, with its text, its target and the mate out.
    [Theory]
    [InlineData(Animal.Lion, 6, 10)]
    [InlineData(Animal.Lion, 7, 12)]
    [InlineData(Animal.Lion, 8, 13)]
    [InlineData(Animal.Lion, 9, 14)]
    [InlineData(Animal.Lion, 10, 15)]
    [InlineData(Animal.Croc, 4, 5)]
    [InlineData(Animal.Croc, 5, 7)]
    [InlineData(Animal.Croc, 6, 8)]
    [InlineData(Animal.Croc, 7, 9)]
    [InlineData(Animal.Croc, 8, 10)]
    public void ARestartAtAFamilyLessonResumesIt(Animal animal, int step, int text)
    {
        LaunchAt(animal, 100, more: s => s.SetInt(SaveKeys.ArrowTargetIndex(animal), step));
        Game.Step(2);
        var guide = Guide;
        Assert.Equal(step, guide.targetIndex);
        Assert.Equal(step, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Equal(text, Shown(guide));
        Assert.NotNull(guide.target);
        Assert.Same(guide.targets[step], guide.target);
        Assert.True(guide.mother!.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= Engine.Core.LogLevel.Error);
    }

    [Theory]
    [InlineData(Animal.Lion, 2, 175)]
    [InlineData(Animal.Croc, 4, 50)]
    public void ARestartAtTheResumeStepSetsTheTutorialsMeatAndPower(Animal animal, int step, int power)
    {
        LaunchAt(animal, 900, more: s =>
        {
            s.SetInt(SaveKeys.ArrowTargetIndex(animal), step);
            s.SetInt(SaveKeys.MeatCount(animal, 1), 30);
        });
        Assert.Equal(2, Mouth.MeatCount(1));
        Assert.Equal(power, CurrentManager().PowerBalance);
        Assert.Equal(2, Game.Prefs.GetInt(SaveKeys.MeatCount(animal, 1)));
        Assert.Equal(power, Game.Prefs.GetInt(SaveKeys.PowerAmount(animal)));
    }

    [Theory]
    [MemberData(nameof(Guided))]
    public void TheArrowHidesNearItsTargetAndShowsAgainFromEightUnits(Animal animal)
    {
        var guide = LaunchNew(animal);
        var target = Game.Engine.CreateObject("Target").Transform;
        guide.ThisIsTarget(target);
        var model = guide.arrowModel!;

        void At(float distance)
        {
            target.Position = guide.Transform.Position + new Vector3(distance, 0f, 0f);
            Game.Step();
            // Both are stepped along by the frame; a frame's walk of the animal is far below the 0.1 between cases.
            target.Position = guide.Transform.Position + new Vector3(distance, 0f, 0f);
            Game.Step();
        }

        At(20f);
        Assert.True(model.ActiveSelf);
        At(7.9f);
        Assert.False(model.ActiveSelf);
        At(8f);
        Assert.True(model.ActiveSelf);
        Assert.Equal(90f, MathX.ToEuler(guide.Transform.Rotation).Y, 1f);
    }

    [Theory]
    [MemberData(nameof(Guided))]
    public void AnArrowWhoseTargetIsDestroyedKeepsItsTurnAndHidesItsModel(Animal animal)
    {
        var guide = LaunchNew(animal);
        var target = Game.Engine.CreateObject("Target", guide.Transform.Position + new Vector3(0f, 0f, -30f)).Transform;
        guide.ThisIsTarget(target);
        Game.Step();
        var turn = guide.Transform.Rotation;

        Game.Engine.Destroy(target.GameObject);
        Game.Step(3);

        Assert.False(guide.arrowModel!.ActiveSelf);
        Assert.Equal(turn, guide.Transform.Rotation);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(Guided))]
    public void AnOpenShrineGivesTheFinishedWorldWhateverStepWasSaved(Animal animal)
    {
        LaunchAt(animal, 100, more: s =>
        {
            s.SetInt(SaveKeys.ArrowTargetIndex(animal), 5);
            s.SetInt(SaveKeys.PlaceUnlocked(animal, PlaceNames.Shrine), 1);
        });
        var guide = Guide;
        var gm = CurrentManager();

        Assert.False(guide.GameObject.ActiveSelf);
        Assert.False(gm.tutorial);
        Assert.True(gm.childTutIsDone);
        Assert.True(guide.childTutIsDone);
        Assert.True(Mouth is PlayerSecondSensorZebraBase { meatAndHoleTutisDone: true });
        Assert.True(guide.upgradeStone!.ActiveSelf);
        // The save keeps the last step the tutorial reached.
        Assert.Equal(5, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
    }

    // The drink at the lake sends the lion back to the den once; a world without a first danger has had the lesson.
    [Theory]
    [InlineData(true, 1, 5)]
    [InlineData(false, 4, 9)]
    public void ADrinkAtTheLakeWithTwoZebraMeatsSendsTheLionHome(bool withFirstDanger, int step, int text)
    {
        var guide = (ArrowController)LaunchNew(Animal.Lion);
        Game.RunSeconds(8);
        if (!withFirstDanger) guide.firstDanger = null;
        var warner = Game.Engine.CreateObject("FirstDangerWarner");
        warner.SetActive(false);
        var lion = (PlayerSecondSensor)Mouth;
        lion.firstDangerWarner = warner;
        for (var hunt = 0; hunt < 2; hunt++)
        {
            EatFirstPrey(Animal.Lion);
            Deliver(Animal.Lion, 1);
        }
        var water = Game.Engine.FindWithTag(GroundBuilder.WaterTag)!.Get<Collider>()!;

        for (var drink = 0; drink < 2; drink++)
        {
            Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Enter);
            Game.Step();
            Assert.Equal(step, guide.targetIndex);
            Assert.Equal(text, Shown(guide));
            Assert.Equal(withFirstDanger, warner.ActiveSelf);
            Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Exit);
            Game.RunSeconds(4);
        }
    }

    [Fact]
    public void ARestartWhileTheArrowPointsAtTheDenResumesAtStepZeroWithTheSecondHuntsText()
    {
        var guide = LaunchNew(Animal.Lion);
        Game.RunSeconds(8);
        EatFirstPrey(Animal.Lion);
        Deliver(Animal.Lion, 1);
        EatFirstPrey(Animal.Lion);
        Assert.Equal(1, guide.targetIndex);

        Launch();
        guide = Guide;
        Assert.Equal(0, guide.targetIndex);
        Assert.Equal(2, Shown(guide));
        Assert.False(guide.IsCallPending("ShowLonelyZebra"));
    }

    // A save from before the guide came: its den holds the first hunts' meat, so the guide starts at the stone.
    [Theory]
    [InlineData(Animal.Lion, 4, 9)]
    [InlineData(Animal.Croc, 2, 4)]
    public void ASaveFromBeforeTheGuideWithItsFirstHuntsBehindItStartsAtTheStone(Animal animal, int step, int text)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, SceneIndexOf(animal));
            s.SetInt(SaveKeys.PowerAmount(animal), 900);
            s.SetInt(SaveKeys.MeatCount(animal, 1), 12);
        });
        Launch();
        Game.RunSeconds(6);
        Assert.Equal(step, Guide.targetIndex);
        Assert.Equal(step, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Equal(text, Shown(Guide));
        Assert.Equal(900, CurrentManager().PowerBalance);
        Assert.Equal(12, Mouth.MeatCount(1));
        Assert.False(Game.Find<CamCam>()!.showingTarget);
    }

    [Fact]
    public void AHandEditedStepBeyondTheTableIsHeldToTheLastStep()
    {
        LaunchAt(Animal.Lion, 100, more: s => s.SetInt(SaveKeys.ArrowTargetIndex(Animal.Lion), 40));
        Assert.Equal(Guide.LastStep, Guide.targetIndex);
        Assert.Same(Guide.targets[Guide.LastStep], Guide.target);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Error);
    }

    /// <summary>A new lion's two zebra meats home, and the pan that shows the lake over.</summary>
    private (ArrowController Guide, PlayerSecondSensor Lion) TwoMeatsHome()
    {
        var guide = (ArrowController)LaunchNew(Animal.Lion);
        Game.RunSeconds(8);
        for (var hunt = 0; hunt < 2; hunt++)
        {
            EatFirstPrey(Animal.Lion);
            Deliver(Animal.Lion, 1);
        }
        // The walk to the lake outlasts the pan that shows it.
        Game.RunSeconds(15);
        return (guide, (PlayerSecondSensor)Mouth);
    }

    /// <summary>Two zebra meats home and a drink at the lake: the warner around the den is on.</summary>
    private (ArrowController Guide, PlayerSecondSensor Lion, GameObject Warner) ToTheFirstDanger()
    {
        var (guide, lion) = TwoMeatsHome();
        var water = Game.Engine.FindWithTag(GroundBuilder.WaterTag)!.Get<Collider>()!;
        Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Enter);
        Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Exit);
        Game.RunSeconds(4);
        var warner = lion.firstDangerWarner!;
        Assert.True(warner.ActiveSelf);
        // On the way home: the raider comes in, the camera shows it for 7 s and hands the guide to it.
        Game.Engine.SendTrigger(warner, PlayerCollider, ContactPhase.Enter);
        Assert.True(guide.firstDanger!.GameObject.ActiveSelf);
        Game.RunSeconds(10);
        Assert.Equal(6, Shown(guide));
        Assert.Same(guide.firstDanger, guide.target);
        Assert.True(guide.verticalArrows[DangersPart.FirstDangerMarker]!.ActiveSelf);
        return (guide, lion, warner);
    }

    // Run home with the stick held: the warner stops the lion and the camera shows the raider; when the camera is
    // back the lion runs on under the same press, and the stick must answer a drag again (a lion that ran on kept
    // the camera half a unit behind it, so the camera, and with it the stick, was never handed back).
    [Fact]
    public void TheStickHeldThroughTheFirstDangersPanSteersAgainWhenTheCameraIsBack()
    {
        var (guide, lion) = TwoMeatsHome();
        var cam = Game.Find<CamCam>()!;
        var player = Game.Engine.FindAllAssignable<PlayerControllerBase>().Single();
        var centre = new System.Numerics.Vector2(640f, 360f);
        Game.Pointer.Press(centre);
        Game.Step();
        Game.Pointer.MoveTo(centre + new System.Numerics.Vector2(150f, 0f));
        Game.Step(3);
        var water = Game.Engine.FindWithTag(GroundBuilder.WaterTag)!.Get<Collider>()!;
        Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Enter);
        Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Exit);
        Game.RunSeconds(1);
        Assert.True(player.stopMoving && cam.notShowingPlayer, "the warner did not stop the lion for its pan");

        var frames = 0;
        while (player.stopMoving && frames++ < 20 * Second) Game.Step();
        Assert.False(player.stopMoving, "the pan never let the lion go");
        Game.RunSeconds(1);
        Assert.True(player.moving, "the held stick did not move the lion on");
        Assert.False(cam.notShowingPlayer, "the camera was not handed back");
        Assert.True(player.joystickManager!.IsActiveAndEnabled, "the stick is still hidden");
        Game.Pointer.MoveTo(centre + new System.Numerics.Vector2(0f, 150f));
        Game.Step(2);
        Assert.Equal(1f, player.joystickManager.mainDir.Z, 2);
        Assert.Same(guide.firstDanger, guide.target);
        Game.Pointer.Release();
        Game.Step();
    }

    private static Collider HitBoxOf(DangerController danger) =>
        danger.Transform.FindDeep(DangersPart.HitBoxName)!.GameObject.Get<Collider>()!;

    // The lion's lake lesson in its world: the raider steals a zebra meat at the den and eats at its zone; met there it
    // drops the piece, the guide points at it under its marker, and the piece brought home leads on to the stone.
    [Fact]
    public void TheFirstDangerStealsAtTheDenAndItsDroppedPieceBroughtHomeLeadsToTheStone()
    {
        var (guide, lion, _) = ToTheFirstDanger();
        var danger = guide.firstDanger!.GameObject.GetInChildren<DangerController>()!;
        Game.RunSeconds(90);
        Assert.True(danger.hasMeat, "the raider holds its theft at its zone");
        Assert.Equal(1, lion.MeatCount(1));
        Assert.NotNull(guide.meatOnGround);
        Assert.Equal(6, Shown(guide));

        Game.Engine.SendTrigger(danger.dangerFirstSensorCollider!.GameObject, PlayerCollider, ContactPhase.Enter);
        Assert.False(danger.hasMeat);
        Game.Engine.SendTrigger(Mouth.GameObject, HitBoxOf(danger), ContactPhase.Enter);
        Game.Step();
        var piece = guide.meatOnGround!;
        Assert.Equal(7, Shown(guide));
        Assert.Same(piece, guide.target);
        Assert.True(danger.meatVarrow!.ActiveSelf);
        Assert.Same(piece, danger.meatVarrow.Get<VerticalArrow>()!.target);

        Mouth.PickUpTheMeat(piece.GameObject);
        Game.Engine.SendTrigger(Mouth.GameObject, Game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Collider>()!, ContactPhase.Enter);
        Assert.Equal(4, guide.targetIndex);
        Assert.Equal(9, Shown(guide));
        Assert.False(guide.verticalArrows[DangersPart.FirstDangerMarker]!.ActiveSelf);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= Engine.Core.LogLevel.Error);
    }

    // Met before it stole, there is no piece to point at: the lesson waits; killed with nothing taken, the lesson is
    // had and the stone is next, instead of an arrow at a dead danger.
    [Fact]
    public void AFirstDangerMetAndKilledBeforeItStoleLeadsOnToTheStone()
    {
        var (guide, lion, _) = ToTheFirstDanger();
        var danger = guide.firstDanger!.GameObject.GetInChildren<DangerController>()!;
        Game.Engine.SendTrigger(Mouth.GameObject, HitBoxOf(danger), ContactPhase.Enter);
        Game.Step();
        Assert.Equal(6, Shown(guide));
        Assert.False(lion.meatOnGroundIsSeen);

        danger.MakeDangerDead();
        Assert.Equal(4, guide.targetIndex);
        Assert.Equal(9, Shown(guide));
        Assert.Same(guide.targets[4], guide.target);
        Assert.Equal(2, lion.MeatCount(1));
    }

    /// <summary>The raider's theft at its zone and the player meeting it there, so it drops the piece.</summary>
    private (ArrowController Guide, PlayerSecondSensor Lion, DangerController Danger) ToTheDroppedPiece()
    {
        var (guide, lion, _) = ToTheFirstDanger();
        var danger = guide.firstDanger!.GameObject.GetInChildren<DangerController>()!;
        Game.RunSeconds(90);
        Assert.True(danger.hasMeat, "the raider holds its theft at its zone");
        Game.Engine.SendTrigger(danger.dangerFirstSensorCollider!.GameObject, PlayerCollider, ContactPhase.Enter);
        Game.Engine.SendTrigger(Mouth.GameObject, HitBoxOf(danger), ContactPhase.Enter);
        Game.Step();
        return (guide, lion, danger);
    }

    // A lion that fell to the raider keeps the death's eating flag until a finished meal, which would keep any loose
    // piece from its mouth; run into, the lesson's piece is picked up all the same and the guide sends it home.
    [Fact]
    public void ALionRevivedAfterFallingToTheRaiderPicksUpThePieceItDropped()
    {
        var (guide, lion, danger) = ToTheDroppedPiece();
        var piece = guide.meatOnGround!;
        Assert.Equal(7, Shown(guide));
        lion.ResetEating();
        Assert.True(lion.isEating, "a death leaves the lion's eating flag on");

        var drive = new HuntDriver(Game);
        Assert.True(drive.SteerTo(() => piece.Position, () => lion.hasMeat, 20 * Second), "the dropped piece was not picked up");
        Assert.Equal(8, Shown(guide));
    }

    // At the shrine step the herd's meal and the feeding are behind the player: hunting again for the shrine's power (a
    // meal, a den delivery) keeps the guide at the shrine, after a restart too, instead of sending it back to a feeding
    // place with no cub left to grow.
    [Theory]
    [InlineData(Animal.Lion, 11)]
    [InlineData(Animal.Croc, 9)]
    public void AMealAfterARestartPastTheHerdsMealLeavesTheGuideWhereItWas(Animal animal, int step)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, SceneIndexOf(animal));
            s.SetInt(SaveKeys.ArrowTargetIndex(animal), step);
        });
        Launch();
        Game.RunSeconds(1);

        EatFirstPrey(animal);
        // Played straight, a cub that grew on the den's stock leaves the carried piece's lesson open: a den delivery then.
        Guide.lastMeatTut = false;
        Deliver(animal, 1);

        Assert.Equal(step, Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        Assert.Equal(step, Guide.targetIndex);
    }

    // The raider's lesson had (its piece dropped and brought home), the raider sent off comes back to the den: it takes
    // nothing more, or the feeding lesson would find the den empty with no herd out yet to hunt.
    [Fact]
    public void TheFirstRaiderStealsOnceInTheTutorial()
    {
        var (guide, lion, danger) = ToTheDroppedPiece();
        Mouth.PickUpTheMeat(guide.meatOnGround!.GameObject);
        Game.Engine.SendTrigger(Mouth.GameObject, Game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Collider>()!, ContactPhase.Enter);
        Assert.Equal(2, lion.MeatCount(1));

        danger.LeavePlayer();
        Game.RunSeconds(90);

        Assert.Equal(2, lion.MeatCount(1));
        Assert.False(danger.hasMeat);
    }
}
