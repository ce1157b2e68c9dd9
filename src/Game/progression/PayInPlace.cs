using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// A locked spot of the map that opens once enough power is paid into it. While the player stands in its
/// trigger the mouth sensor pays into it tick by tick; the game manager's completing tick calls
/// <see cref="PlaceGetsUnlocked"/>. A place lives: locked (object on, trigger on) then open for good
/// (opened objects shown, flag saved, object off). It opens from its saved flag at creation (silently), from
/// its start test when its amount already meets the cost (flag written, nothing else), or by payment (mission
/// step, camera pan, flag, sound). Leaving a locked place saves what was paid; some places then lock their
/// trigger until the free-power zone in front of them opens it again. The amount is not saved at completion:
/// the flag alone marks a place open.
/// </summary>
public abstract class PayInPlace : Behaviour
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    public bool isUnlocked;

    /// <summary>This place's row in its animal's place table, set by the world builder (-1: none).</summary>
    public int placeIndex = -1;
    public Transform? powerPlace;
    public IPlaceBook? gameManager;
    public IPlacePayer? playerSecondSensor;
    public MissionBar? taskbarManager;
    public Collider? thisCollider;
    public ICameraShots? camCam;
    public Transform? cameraPlace;

    /// <summary>The burst switched on when the place is paid for in play (not when it opens at load).</summary>
    public GameObject? unlockParticle;

    /// <summary>This place's row: what it does differently from the others.</summary>
    public PlaceRow Row => gameManager is { } gm ? PlaceTable.Row(gm.Animal, placeIndex) ?? PlaceRow.Plain : PlaceRow.Plain;

    /// <summary>The place's word: its giving routine and saved flag are named after it.</summary>
    public string placeName => Row.Word;

    /// <summary>Shows the opened place: what creation, the start test and the payment all leave.</summary>
    protected virtual void TakeFinalState() { }

    /// <summary>What an opening by payment shows before the final state.</summary>
    protected virtual void BeforeFinalState() { }

    /// <summary>What an opening by payment does once the place shows open, before its flag is saved.</summary>
    protected virtual void AfterFinalState() { }

    /// <summary>Runs at start when the place is still locked after its start test.</summary>
    protected virtual void AfterStartTest() { }

    /// <summary>Asks the mouth sensor to pay into this place.</summary>
    protected virtual void StartGiving(IPlacePayer sensor, Transform target) => sensor.GivePowerToUnlock(target, placeIndex);

    protected override void OnCreate()
    {
        if (FlagKey() is { } key && Engine.Prefs.GetInt(key) > 0)
        {
            isUnlocked = true;
            TakeFinalState();
            GameObject.SetActive(false);
            return;
        }
        thisCollider ??= Get<Collider>();
        playerSecondSensor ??= Engine.FindAssignable<IPlacePayer>(includeInactive: true);
        camCam ??= Engine.FindAssignable<ICameraShots>(includeInactive: true);
        taskbarManager ??= Engine.FindAssignable<MissionBar>(includeInactive: true);
    }

    protected override void OnStart()
    {
        if (Row.StartTest >= 0 && IsPaid(Row.StartTest))
        {
            isUnlocked = true;
            TakeFinalState();
            SaveFlag();
            GameObject.SetActive(false);
            return;
        }
        AfterStartTest();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isUnlocked || !other.CompareTag(PlayerAttackerTag)) return;
        if (playerSecondSensor is null)
        {
            Log.Warning($"{GetType().Name} on '{Name}' has no mouth sensor to pay in with");
            return;
        }
        StartGiving(playerSecondSensor, powerPlace ?? Transform);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isUnlocked || !other.CompareTag(PlayerAttackerTag)) return;
        playerSecondSensor?.StopGivingPower();
        SaveAmount();
        if (Row.LocksOnExit && thisCollider is not null) thisCollider.Enabled = false;
    }

    /// <summary>The completing tick's call: opens the place, or returns the opening routine of a place whose opening takes time.</summary>
    public virtual IEnumerator? OpenByPayment()
    {
        PlaceGetsUnlocked();
        return null;
    }

    /// <summary>Called by the game manager's tick that completes the payment.</summary>
    public void PlaceGetsUnlocked()
    {
        isUnlocked = true;
        SetActive(unlockParticle, true);
        BeforeFinalState();
        TakeFinalState();
        AfterFinalState();
        if (Row.PanFirst) Pan();
        StepMission();
        if (!Row.PanFirst) Pan();
        SaveFlag();
        gameManager?.MakeAppearSound();
        Opened();
        GameObject.SetActive(false);
    }

    /// <summary>After a payment opened the place (not when a load finds it open).</summary>
    protected virtual void Opened() { }

    private void Pan()
    {
        if (Row.Pans && cameraPlace is not null) camCam?.ShowUnlockPlace(cameraPlace);
    }

    // A place opened ahead of its mission still counts; the bar decides whether the mission completes.
    private void StepMission()
    {
        if (Row.Mission <= 0 || taskbarManager is not { } bar || bar.TaskLevel > Row.Mission) return;
        bar.ProgressInTask(Row.Mission);
    }

    protected void SaveFlag()
    {
        if (FlagKey() is not { } key) return;
        Engine.Prefs.SetInt(key, 1);
        Engine.Prefs.Flush();
    }

    private void SaveAmount() => gameManager?.SavePaidAmount(placeIndex);

    private bool IsPaid(int index)
    {
        if (gameManager is not { } gm || index >= gm.PlaceCount) return false;
        return gm.PaidAmounts[index] > gm.PlaceCosts[index] - 1;
    }

    private string? FlagKey()
    {
        if (gameManager is not null && placeName.Length > 0) return SaveKeys.PlaceUnlocked(gameManager.Animal, placeName);
        Log.Error($"{GetType().Name} on '{Name}' has no game manager or place name; its opening is not saved");
        return null;
    }

    protected static void SetActive(GameObject? go, bool on) => go?.SetActive(on);
}
