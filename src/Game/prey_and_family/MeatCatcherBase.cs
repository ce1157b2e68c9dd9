using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A feeding place's counter: it catches the arriving pieces ("Meat"), keeps and saves the count of pieces lying at
/// the place (the mouth sensor's reserve of that type), and shows it. Each counter reads and writes its own key.
/// </summary>
public abstract class MeatCatcherBase(Animal animal, int meatType) : Behaviour, IFeedingReserve
{
    public GrowMeatManagerBase? growMeatManager;
    public Label? growMeatText;
    public bool thereIsMeat;
    public IFeedingMouth? playerSecondSensor;

    public int MeatType { get; } = MeatTypes.Check(meatType);

    /// <summary>Pieces lying at the place.</summary>
    public int Count { get; protected set; }

    public int ReservedMeat => Count;

    private string Key => SaveKeys.GrowMeatAmount(animal, MeatType);

    protected override void OnCreate()
    {
        playerSecondSensor ??= Engine.FindAssignable<IFeedingMouth>(includeInactive: true);
        if (playerSecondSensor is not null) playerSecondSensor.FeedingReserves[MeatType - 1] = this;
        if (Engine.Prefs.HasKey(Key)) SetGrowMeatAmountOnLoad();
        else thereIsMeat = false;
    }

    public void SetGrowMeatAmountOnLoad()
    {
        Count = SavedRange.Clamp(Log, Key, Engine.Prefs.GetInt(Key), 0, int.MaxValue);
        Show();
        growMeatManager?.SetMeatsOnLoad(Count);
        thereIsMeat = Count > 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Meat")) return;
        var piece = other.GameObject;
        piece.SetActive(false);
        growMeatManager?.ActivateMeat();
        Count = Saturating.Add(Count, 1);
        Show();
        thereIsMeat = true;
        Save();
        playerSecondSensor?.PieceArrived(MeatType, piece);
    }

    /// <summary>One piece leaves the place; an empty place gives nothing.</summary>
    public void ReduceGrowMeat()
    {
        if (Count <= 0) return;
        Count--;
        Show();
        growMeatManager?.DisableMeat();
        thereIsMeat = Count > 0;
        Save();
    }

    public void SetGrowMeatAmount(int amount)
    {
        Count = Math.Max(0, amount);
        Show();
        growMeatManager?.SetMeatAgain(Count);
        thereIsMeat = Count > 0;
        Save();
    }

    private void Show()
    {
        if (growMeatText is not null) growMeatText.Text = Count.ToString();
    }

    private void Save()
    {
        Engine.Prefs.SetInt(Key, Count);
        Engine.Prefs.Flush();
    }
}
