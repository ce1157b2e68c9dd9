using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A feeding place's zone: the player animal standing in it hands meat of the place's type over, and it shows the
/// stacked meat models, from the front of the list. It shows as many models as the place holds, up to the models
/// it has: a count past them keeps counting and shows the last model stack full.
/// </summary>
public abstract class GrowMeatManagerBase(int meatType) : Behaviour
{
    public IFeedingMouth? playerSecondSensor;
    public Transform? powerPlace;
    public List<GameObject> meats = [];
    public int meatIndex;

    public int MeatType { get; } = MeatTypes.Check(meatType);

    protected override void OnCreate() => playerSecondSensor ??= Engine.FindAssignable<IFeedingMouth>(includeInactive: true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) playerSecondSensor?.GiveMeatForGrow(MeatType, powerPlace ?? Transform);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) playerSecondSensor?.StopGivingMeat(MeatType);
    }

    /// <summary>The player animal's body only: other "PlayerAttacker" colliders (its hit boxes) start nothing.</summary>
    private static bool IsPlayer(Collider other) => other.CompareTag("PlayerAttacker") && other.GameObject.Name.Contains("Player", StringComparison.Ordinal);

    public void ActivateMeat()
    {
        Show(meatIndex, true);
        meatIndex++;
    }

    public void DisableMeat()
    {
        if (meatIndex <= 0) return;
        meatIndex--;
        Show(meatIndex, false);
    }

    public void SetMeatsOnLoad(int meatAmount)
    {
        for (var i = 0; i < meatAmount; i++) ActivateMeat();
    }

    public void SetMeatAgain(int meatAmount)
    {
        meatIndex = 0;
        foreach (var meat in meats) meat.SetActive(false);
        SetMeatsOnLoad(meatAmount);
    }

    private void Show(int index, bool on)
    {
        if (index >= 0 && index < meats.Count) meats[index].SetActive(on);
    }
}
