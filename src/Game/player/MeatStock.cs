using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// The mouth's stored meat: the restore of the three counts, the capacity and strength levels and the pending
/// gem-pack claims; the ×7 offers' credit; the gem packs and their claims; the pieces that fly to the den.
/// </summary>
public sealed class MeatStock(PlayerSecondSensorBase s)
{
    /// <summary>Restores the counts, levels and pending claims, or writes a first run's; true when a save was there.</summary>
    public bool Restore()
    {
        var prefs = s.Engine.Prefs;
        var save = AnimalSave.For(s.Animal);
        var restored = prefs.HasKey(save.MeatCount(1).Key);
        // A first run starts the mouth's levels and counts at their defaults, whatever else the save holds.
        if (!restored)
            foreach (var value in save.MouthStock) value.WriteDefault(prefs);
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
            s.SetMeatCount(type, restored ? save.MeatCount(type).Read(prefs, s.Log) : save.MeatCount(type).Default);
        s.CapacityLevel = restored ? save.CapacityLevel.Read(prefs, s.Log, Math.Max(1, s.capacityMaxLevel)) : save.CapacityLevel.Default;
        s.StrengthLevel = restored ? save.StrengthLevel.Read(prefs, s.Log, Math.Max(1, s.strengthMaxLevel)) : save.StrengthLevel.Default;
        ShowLevel(s.capacityLevelText, s.capacityButtons, s.CapacityLevel, s.capacityMaxLevel);
        ShowLevel(s.strengthLevelText, s.strengthButtons, s.StrengthLevel, s.strengthMaxLevel);
        s.SetPayButtonForCapacity(s.CapacityLevel);
        s.SetPayButtonForStrength(s.StrengthLevel);
        s.AddingMeatA = RestoreClaim(save.MeatClaim(typeA: true), s.addingMeatAtext, s.claimMeatAbutton);
        s.AddingMeatB = RestoreClaim(save.MeatClaim(typeA: false), s.addingMeatBtext, s.claimMeatBbutton);
        return restored;
    }

    public const string MaxLevelText = "Lvl. Max";

    public static void ShowLevel(Label? text, GameObject? buttons, int level, int maxLevel)
    {
        if (level > maxLevel - 1)
        {
            PlayerSecondSensorBase.SetText(text, MaxLevelText);
            buttons?.SetActive(false);
        }
        else
        {
            PlayerSecondSensorBase.SetText(text, "Lvl. " + level);
        }
    }

    private int RestoreClaim(SavedInt claim, Label? text, GameObject? button)
    {
        var amount = claim.Read(s.Engine.Prefs, s.Log);
        if (amount > 0)
        {
            PlayerSecondSensorBase.SetText(text, "+" + amount);
            button?.SetActive(true);
        }
        return amount;
    }

    public void EnableRandomMeat(int meatType, int n)
    {
        var pool = MeatTypes.Check(meatType) switch
        {
            1 => s.randomMeatsType1,
            2 => s.randomMeatsType2,
            _ => s.randomMeatsType3,
        };
        if (n <= 0 || pool.Count == 0) return;
        ref var cursor = ref meatType == 1 ? ref s.randomMeat1Index : ref meatType == 2 ? ref s.randomMeat2Index : ref s.randomMeat3Index;
        for (var i = 0; i < n; i++)
        {
            if (cursor >= pool.Count) cursor = 0;
            pool[cursor].SetActive(true);
            cursor++;
            if (cursor > pool.Count - 1) cursor = 0;
        }
    }

    /// <summary>
    /// Six more deliveries' worth at the capacity level of this moment, so an upgrade bought after the delivery counts.
    /// It credits even when the offer has been hidden since: the ad was watched.
    /// </summary>
    public void AddMultiple(int meatType)
    {
        var bonus = s.CapacityLevel * (s.meatMultiplier - 1);
        s.SetMeatCount(meatType, Saturating.Add(s.MeatCount(meatType), bonus));
        s.MultipleMeatOffers[meatType - 1]?.SetActive(false);
        EnableRandomMeat(meatType, bonus);
        s.SaveMeatCount(meatType);
    }

    /// <summary>A gem pack: the amount on each count of this animal now, and as much again pending for the credited animal.</summary>
    public void ChangeAllOfMeatsAmount(int amount, bool typeA)
    {
        AddToAllCounts(amount);
        var key = AnimalSave.For(s.Tuning.PackCredits).MeatClaim(typeA).Key;
        s.Engine.Prefs.SetInt(key, Saturating.Add(s.Engine.Prefs.GetInt(key), amount));
    }

    /// <summary>Credits a pending pack claim to every count and clears it.</summary>
    public void Claim(bool typeA)
    {
        (typeA ? s.claimMeatAbutton : s.claimMeatBbutton)?.SetActive(false);
        AddToAllCounts(typeA ? s.AddingMeatA : s.AddingMeatB);
        if (typeA) s.AddingMeatA = 0;
        else s.AddingMeatB = 0;
        AnimalSave.For(s.Animal).MeatClaim(typeA).WriteDefault(s.Engine.Prefs);
        s.Engine.Prefs.Flush();
    }

    /// <summary>Adds to the three counts in type order and writes each, leaving the flush to the caller.</summary>
    private void AddToAllCounts(int amount)
    {
        for (var type = MeatTypes.First; type <= MeatTypes.Last; type++)
        {
            s.SetMeatCount(type, Saturating.Add(s.MeatCount(type), amount));
            AnimalSave.For(s.Animal).MeatCount(type).Write(s.Engine.Prefs, s.MeatCount(type));
        }
    }

    /// <summary>One step of a count (a meal, a revive's price, a dropped piece); the stock never falls below 0.</summary>
    public void Change(int meatType, int n)
    {
        var after = Saturating.Add(s.MeatCount(meatType), n);
        if (after < 0)
        {
            s.Log.Warning($"{s.GetType().Name}: meat type {meatType} would fall to {after}; it stays at 0");
            after = 0;
        }
        s.SetMeatCount(meatType, after);
        s.SaveMeatCount(meatType);
    }

    /// <summary>A danger raided the den: one piece of the first meat, from the feeding place when none is free.</summary>
    public void LoseOne()
    {
        if (s.FeedingReserves[0] is { ReservedMeat: > 0 } reserve && s.MeatCount(1) <= reserve.ReservedMeat) reserve.ReduceGrowMeat();
        s.SetMeatCount(1, Math.Max(0, s.MeatCount(1) - 1));
        s.SaveMeatCount(1);
        s.MeatCountTexts[0]?.GameObject.Get<Animator>()?.SetTrigger(IMouthGame.PowerLostTrigger);
    }

    /// <summary>A grown child delivered a piece: one meat, and its power at once (no count-up).</summary>
    public void ReceiveFromChild(int meatType)
    {
        s.SetMeatCount(meatType, Saturating.Add(s.MeatCount(meatType), 1));
        s.Manager?.PlayerRecivePower(PlayerSecondSensorBase.GrownChildPower[meatType - 1]);
        s.SaveMeatCount(meatType);
    }

    /// <summary>The guide resuming at a saved step sets the first meat and the balance it expects there.</summary>
    public void SetForGuide(int meatAmount, int powerAmount)
    {
        s.SetMeatCount(1, Math.Max(0, meatAmount));
        s.Manager?.SetPowerForArrow(powerAmount);
        s.SaveMeatCount(1);
    }
}
