using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The tutorial guide of the lion and the crocodile: an arrow over the player that turns toward the current
/// target, numbered step texts, markers over targets and camera pans. It does not watch the game: the mouth
/// sensor, the animal, the camera, the mate, the cubs, the game manager and the upgrade stone call its step
/// operations, and it switches objects, moves its target and saves its step (rows of <see cref="GuideSteps"/>).
/// At creation it resumes the saved step, or puts the world in its finished state once the shrine is open.
/// A lesson whose part of the world is not there (no first danger, no upgrade zone, no mate) is passed on to
/// the next lesson the world has, so the arrow never points where nothing can be done.
/// </summary>
public abstract class TutorialGuide : Behaviour
{
    /// <summary>Below this distance to its target the arrow hides.</summary>
    public const float HideDistance = 8f;

    /// <summary>The type-1 meat the first two hunts bring home.</summary>
    public const int FirstHuntsMeat = 2;

    /// <summary>The delay of the pan to the lonely first prey.</summary>
    public const float LonelyPanDelay = 2f;

    /// <summary>The guide's current step.</summary>
    public int targetIndex;
    public Transform? target;
    public List<Transform?> targets = [];
    public List<GameObject?> stepTexts = [];
    public List<GameObject?> verticalArrows = [];
    public Transform? firstPrey;
    public GameObject? upgradeStone;
    public Transform? mother;
    public GameObject? firstFamilyDangers;
    public GameObject? extendedShrineManager;
    public GameObject? breedSensor;
    public GameObject? breedHandTut;
    public GameObject? closeHandTut;
    public GameObject? strengthHandTut;
    public GameObject? interTimer;
    public GameObject? arrowModel;
    public ICameraShots? camCam;
    public Behaviour? motherController;
    public bool arrowIsShowing = true;
    public bool childTutIsDone;
    public bool lastMeatTut;
    public bool breedPlaceIsShown;

    public abstract GuideSteps Steps { get; }

    protected abstract Animal Animal { get; }

    /// <summary>The step a finished tutorial stands at.</summary>
    public int LastStep => Steps.LastStep;

    public abstract IGuidedGame? Manager { get; }

    public abstract IGuidedMouth? Sensor { get; }

    public abstract IGuideMarks? Controller { get; }

    /// <summary>The herd of the family lesson (its parent object is switched on).</summary>
    protected abstract Transform? Herd { get; }

    /// <summary>The lonely first prey of the first hunt.</summary>
    protected abstract GameObject? FirstHerdPrey { get; }

    /// <summary>The herd lesson's meal is done (zebrasTutsIsDone, deersTutsIsDone).</summary>
    public abstract bool HerdTutsIsDone { get; set; }

    /// <summary>The delayed call by name of the pan to the lonely first prey.</summary>
    protected abstract string LonelyPreyPan { get; }

    /// <summary>What the breeding-place pan shows.</summary>
    protected abstract Transform? BreedPanTarget { get; }

    /// <summary>A guide copy that stays out of this scene (the crocodile's portal scenes).</summary>
    protected virtual bool StaysOut => false;

    /// <summary>Extras of a step row that one animal has (the lion's lessons of the lake, the crocodile's feeding sensor).</summary>
    protected virtual void Restored(GuideStep row) { }

    /// <summary>Extras of a resume at a saved step, at start.</summary>
    protected virtual void Resumed(int step) { }

    // ---- creation and start ----

    protected override void OnCreate()
    {
        if (StaysOut)
        {
            LeaveScene();
            return;
        }
        var prefs = Engine.Prefs;
        var key = SaveKeys.ArrowTargetIndex(Animal);
        if (prefs.GetInt(SaveKeys.PlaceUnlocked(Animal, PlaceNames.Shrine)) > 0)
        {
            targetIndex = SavedStep(key);
            TutorialIsDone();
        }
        else if (!prefs.HasKey(key))
        {
            Save(0);
            SetActive(StepText(0), true);
            CallLater(LonelyPreyPan, LonelyPanDelay);
        }
        else
        {
            targetIndex = SavedStep(key);
            // A launch between the lesson's birth and the newborn's arrival finds the cub saved and the guide still
            // at the breeding place: the birth is had, so the guide goes on to the feeding place.
            if (targetIndex == Steps.BreedPlace.Saved && prefs.GetInt(SaveKeys.ChildCount(Animal)) > 0 && Steps.MeatPlace.Saved is { } feeding) Save(feeding);
            target = TargetOf(targetIndex);
            Restore(targetIndex);
        }
    }

    /// <summary>The crocodile's guide copy of a portal scene hides its texts and itself.</summary>
    protected virtual void LeaveScene() => GameObject.SetActive(false);

    /// <summary>A hand-edited step beyond the table would point at nothing: it is held to the table with a warning.</summary>
    private int SavedStep(string key) => SavedRange.Clamp(Log, key, Engine.Prefs.GetInt(key), 0, LastStep);

    protected override void OnStart()
    {
        if (StaysOut) return;
        // A restore without a running tutorial must not rewind meat and power to the tutorial's values.
        if (Manager is { InTutorial: false })
        {
            EndGuide();
            return;
        }
        ResumeAt(targetIndex);
        PassMissingLesson();
    }

    private void ResumeAt(int step)
    {
        if (step == 0)
        {
            if (Sensor is { } hunter && hunter.MeatCount(1) >= FirstHuntsMeat)
            {
                SkipFirstHunts();
                return;
            }
            SetActive(Marker(0), true);
            if (Sensor is { } sensor && sensor.MeatCount(1) != 0)
            {
                SetActive(StepText(Steps.Prey.Text ?? 0), true);
            }
            else
            {
                SetActive(StepText(0), true);
                CallLater(LonelyPreyPan, LonelyPanDelay);
            }
            return;
        }
        if (RowOf(step) is not { } row) return;
        if (row.ResumeText is { } text) SetActive(StepText(text), true);
        if (row.ResumeMarker is { } marker) SetActive(Marker(marker), true);
        if (step == Steps.ResumeSetsMeatAt) Sensor?.SetMeatAndPowerForArrow(2, Steps.ResumePower);
        Resumed(step);
    }

    /// <summary>
    /// A save from before the guide, whose den already holds the first hunts' meat: no delivery would step the guide
    /// from here, so it goes on to the upgrade stone with the hunts' and the lake's lessons counted as had (and
    /// without the lake's resume, which would set the balance back to the tutorial's).
    /// </summary>
    private void SkipFirstHunts()
    {
        CancelCall(LonelyPreyPan);
        PassTo(() =>
        {
            Restored(Steps.UpgradeStone);
            TargetIsUpgradeStone();
        });
    }

    /// <summary>A save made at a lesson this world does not hold goes on to the next one it does.</summary>
    private void PassMissingLesson()
    {
        if (targetIndex == Steps.UpgradeZone.Saved && LacksUpgradeZone) PassTo(TargetIsMother);
        else if (targetIndex == Steps.Mother.Saved && mother is null) PassTo(TargetIsShrine);
    }

    /// <summary>Leaves a lesson the world does not hold: its texts and markers go before the next lesson shows its own.</summary>
    protected void PassTo(Action next)
    {
        foreach (var text in stepTexts) SetActive(text, false);
        foreach (var marker in verticalArrows) SetActive(marker, false);
        next();
    }

    private GuideStep? RowOf(int step) => Steps.SavedSteps.FirstOrDefault(r => r.Saved == step);

    /// <summary>The world as a player who saved this step left it: each row up to the step adds its part.</summary>
    private void Restore(int step)
    {
        var s = Steps;
        if (step >= s.UpgradeStone.Saved)
        {
            SetActive(upgradeStone, true);
            SetActive(FirstHerdPrey, false);
            Restored(s.UpgradeStone);
        }
        if (step >= s.Mother.Saved)
        {
            SetActive(mother?.GameObject, true);
            SetActive(firstFamilyDangers, true);
        }
        if (step >= s.MeatAndHoleRestoredAt && Sensor is { } sensor) sensor.MeatAndHoleTutIsDone = true;
        if (step >= s.BreedPlace.Saved)
        {
            if (Controller is { } c) c.MotherTutIsDone = true;
            SetActive(firstFamilyDangers, false);
            CallIfBuilt(motherController, "SetMotherNextToBreedPlace");
        }
        if (step >= s.MeatPlace.Saved)
        {
            if (Controller is { } c) c.FirstChildIsBorn = true;
            CallIfBuilt(Manager as Behaviour, "SetChilds");
            SetActive(breedHandTut, false);
            SetActive(breedSensor, false);
            Restored(s.MeatPlace);
        }
        if (step >= s.Herd.Saved)
        {
            childTutIsDone = true;
            SetActive(Herd?.Parent?.GameObject, true);
        }
        if (step >= s.MeatPlaceAgain.Saved)
        {
            // The herd's meal is behind a player who saved here: a later meal must not send the guide back to it.
            HerdTutsIsDone = true;
            lastMeatTut = true;
        }
        if (step >= s.Shrine.Saved)
        {
            ShowShrinePlace();
            if (Manager is { } gm) gm.ChildTutIsDone = true;
            Restored(s.Shrine);
        }
    }

    /// <summary>The world after the tutorial: every lesson's part in place, the guide off. The saved step is left as it was.</summary>
    public void TutorialIsDone()
    {
        Restore(LastStep);
        EndGuide();
    }

    /// <summary>
    /// The guide goes; it stands at its last step, so whatever waits for the tutorial's early steps to pass (the
    /// ad break) is not held back by a shrine that was paid before the guide reached it.
    /// </summary>
    private void EndGuide()
    {
        targetIndex = Math.Max(targetIndex, LastStep);
        GameObject.SetActive(false);
    }

    /// <summary>The shrine's opening: the arrow, its texts and its markers go, and the guide with them.</summary>
    public void TutorialIsOver()
    {
        foreach (var text in stepTexts) SetActive(text, false);
        foreach (var marker in verticalArrows) SetActive(marker, false);
        EndGuide();
    }

    protected override void OnDisable()
    {
        if (Manager is { InTutorial: false }) targetIndex = Math.Max(targetIndex, LastStep);
    }

    // ---- the arrow ----

    protected override void OnFrame()
    {
        // A target that is gone leaves the arrow where it pointed, hidden until there is a target again.
        if (target is null || target.GameObject.IsDestroyed)
        {
            if (arrowIsShowing) ShowArrow(false);
            return;
        }
        var toTarget = target.Position - Transform.Position;
        var length = toTarget.Length();
        var flat = length > 0.00001f ? toTarget / length : Vector3.Zero;
        flat.Y = 0f;
        Transform.Rotation = flat.LengthSquared() > 0f ? MathX.LookRotation(flat) : Quaternion.Identity;
        if (length < HideDistance && arrowIsShowing) ShowArrow(false);
        else if (length >= HideDistance && !arrowIsShowing) ShowArrow(true);
    }

    private void ShowArrow(bool on)
    {
        SetActive(arrowModel, on);
        arrowIsShowing = on;
    }

    // ---- shared operations ----

    public void EnableStepText(int n)
    {
        SetActive(StepText(n - 1), false);
        SetActive(StepText(n), true);
    }

    /// <summary>The camera's pans hide the model while the camera is away; the hide-near state is left alone.</summary>
    public void ArrowModelActivation(bool state) => SetActive(arrowModel, state);

    public void ThisIsTarget(Transform theTarget) => target = theTarget;

    public void ShowCloseHandTut()
    {
        SetActive(closeHandTut, true);
        SetActive(strengthHandTut, false);
    }

    // ---- step operations ----

    public void TargetIsHaven(int textIndex)
    {
        targetIndex = 1;
        EnableStepText(textIndex);
        target = TargetOf(1);
        Markers(Steps.Haven);
    }

    public void TargetIsPrey()
    {
        EnableStepText(Steps.Prey.Text ?? 0);
        target = firstPrey;
        Markers(Steps.Prey);
    }

    public void TargetIsUpgradeStone()
    {
        Apply(Steps.UpgradeStone);
        SetActive(FirstHerdPrey, false);
        SetActive(upgradeStone, true);
        StepExtras(Steps.UpgradeStone);
    }

    public void TargetIsUpgradeZone()
    {
        if (LacksUpgradeZone)
        {
            PassTo(TargetIsMother);
            return;
        }
        Apply(Steps.UpgradeZone);
    }

    /// <summary>The upgrade zone comes with the upgrades; until the world has one the stone's lesson goes on to the mate.</summary>
    private bool LacksUpgradeZone => TargetOf(Steps.UpgradeZone.Saved ?? 0) is null;

    public void TargetIsMother()
    {
        SetActive(closeHandTut, false);
        // The family lessons need the mate; a world without her goes on to the shrine.
        if (mother is null)
        {
            PassTo(TargetIsShrine);
            return;
        }
        Apply(Steps.Mother);
        SetActive(mother.GameObject, true);
        SetActive(firstFamilyDangers, true);
        if (Controller is { } c) c.MotherTutIsDone = true;
        if (camCam is not null) StartRoutine(camCam.FollowMother(mother));
    }

    public void TargetIsMotherInFollowing()
    {
        SetActive(StepText(Steps.FollowingText), true);
        SetActive(StepText(Steps.TextBeforeFollowing), false);
        target = mother;
    }

    public void TargetIsBreedPlace()
    {
        Apply(Steps.BreedPlace);
        SetActive(StepText(Steps.FollowingText), false);
        if (Controller is { } c) c.MotherTutIsDone = true;
        if (Sensor is { } sensor) sensor.MeatAndHoleTutIsDone = true;
        if (breedPlaceIsShown) return;
        breedPlaceIsShown = true;
        Pan(BreedPanTarget);
    }

    public void TargetIsMeatPlace()
    {
        if (Controller is { } c) c.FirstChildIsBorn = true;
        Apply(Steps.MeatPlace);
        SetActive(breedHandTut, false);
        SetActive(breedSensor, false);
    }

    /// <summary>The herd lesson (TargetIsZebras, TargetIsDeers).</summary>
    protected void TargetIsHerd()
    {
        Apply(Steps.Herd);
        childTutIsDone = true;
        SetActive(Herd?.Parent?.GameObject, true);
        Pan(Herd);
    }

    public void TargetIsMeatPlaceAgain()
    {
        // A guide already past this lesson (the cub grew on the den's stock before a carried piece came) stays there.
        if (targetIndex > (Steps.MeatPlaceAgain.Saved ?? 0)) return;
        Apply(Steps.MeatPlaceAgain);
        StepExtras(Steps.MeatPlaceAgain);
    }

    public void TargetIsShrine()
    {
        Apply(Steps.Shrine);
        ShowShrinePlace();
    }

    /// <summary>The shrine's pad appears for its lesson; one already paid for stays gone (it switched itself off at load).</summary>
    private void ShowShrinePlace()
    {
        if (extendedShrineManager?.Get<PayInPlace>() is { isUnlocked: true }) return;
        SetActive(extendedShrineManager, true);
    }

    /// <summary>Extras of a step operation that one animal has.</summary>
    protected virtual void StepExtras(GuideStep row) { }

    // ---- helpers ----

    /// <summary>A saved step: index, key and flush, its target, its text and markers.</summary>
    protected void Apply(GuideStep row)
    {
        if (row.Saved is { } step)
        {
            Save(step);
        }
        if (row.Text is { } text) EnableStepText(text);
        Markers(row);
    }

    private void Save(int step)
    {
        targetIndex = step;
        Engine.Prefs.SetInt(SaveKeys.ArrowTargetIndex(Animal), step);
        Engine.Prefs.Flush();
        target = TargetOf(step);
    }

    private void Markers(GuideStep row)
    {
        foreach (var i in row.On) SetActive(Marker(i), true);
        foreach (var i in row.Off) SetActive(Marker(i), false);
    }

    protected void Pan(Transform? subject)
    {
        if (camCam is not null && subject is not null) StartRoutine(camCam.ShowTarget(subject, 2f));
    }

    protected void PanToLonelyPrey()
    {
        if (camCam is not null && FirstHerdPrey is { } prey) StartRoutine(camCam.ShowTarget(prey.Transform, 0f));
    }

    protected Transform? TargetOf(int step) => step >= 0 && step < targets.Count ? targets[step] : null;

    protected GameObject? StepText(int n) => n >= 0 && n < stepTexts.Count ? stepTexts[n] : null;

    protected GameObject? Marker(int n) => n >= 0 && n < verticalArrows.Count ? verticalArrows[n] : null;

    protected static void SetActive(GameObject? go, bool on) => go?.SetActive(on);

    /// <summary>The family's own operations come with the family; a world without them skips the call.</summary>
    private void CallIfBuilt(Behaviour? receiver, string operation)
    {
        if (receiver is not null && Engine.Dispatcher.Resolve(receiver.GetType(), operation) is not null)
            Engine.Dispatcher.Call(receiver, operation);
    }
}
