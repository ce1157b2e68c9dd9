using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Tweening;

namespace Fernmoor.Game.Player;

/// <summary>
/// Power rewards and payments at the mouth. A reward is counted into the balance one unit per step (two above 50)
/// while icons fly to the counter, and the balance is saved once at the end. Each reward counts on its own, so two
/// at once each add exactly their amount; one cut short when the sensor goes off is credited at once. A payment
/// ticks the ledger of the place the player stands in while 3D icons fly into it.
/// </summary>
public sealed class PowerCounter(PlayerSecondSensorBase s)
{
    private readonly List<CountUp> _countUps = [];

    /// <summary>
    /// Counts a reward into the balance with icons flying from <paramref name="from"/> to the counter. The save
    /// gets the whole reward at once, so a crash while the counter still counts loses none of it.
    /// </summary>
    public void CollectPower(int amount, Transform from)
    {
        if (StartCountUp(amount, from)) s.Manager?.SavePower();
    }

    /// <summary>Power still to be counted into the balance by running count-ups; the save already holds it.</summary>
    public int PowerStillToCount
    {
        get
        {
            var rest = 0;
            foreach (var run in _countUps) rest = Shared.Saturating.Add(rest, Math.Max(0, run.Prize - run.Added));
            return rest;
        }
    }

    /// <summary>Starts a count-up; false when the reward was credited and saved at once instead.</summary>
    public bool StartCountUp(int amount, Transform from)
    {
        if (!s.IsActiveAndEnabled)
        {
            // No routine can run here (the animal is dead or between scenes): credit and save at once.
            s.Manager?.PlayerRecivePower(amount);
            return false;
        }
        s.collectingPower = true;
        s.StartRoutine(CollectPowerIcons(from));
        s.StartRoutine(IncreasePowerAmount(amount));
        return true;
    }

    public IEnumerator CollectPowerIcons(Transform t)
    {
        while (s.collectingPower)
        {
            if (NextIcon(s.powerIcons) is { } icon)
            {
                var camera = Camera.Main(s.Engine);
                var screen = camera?.WorldToScreen(t.Position) ?? t.Position;
                icon.Position = screen with { Z = 0f };
                Fly(icon, CounterPoint() ?? icon.Position, PlayerSecondSensorBase.UiIconFlight);
            }
            yield return s.pointOneSecondDelay;
        }
    }

    public IEnumerator IncreasePowerAmount(int prize)
    {
        var run = new CountUp(prize);
        _countUps.Add(run);
        s.currentCollected = 0;
        var twoUnits = prize > PlayerSecondSensorBase.OneUnitLimit;
        while (true)
        {
            if (run.Added >= prize)
            {
                _countUps.Remove(run);
                s.collectingPower = _countUps.Count > 0;
                s.Manager?.SavePower();
                yield break;
            }
            if (twoUnits && prize - run.Added > 1)
            {
                run.Added += 2;
                s.AddTwoUnits();
            }
            else
            {
                run.Added += 1;
                s.Manager?.AddOneToPowerAmount();
            }
            s.currentCollected = run.Added;
            yield return s.pointZeroOneSecondDelay;
        }
    }

    /// <summary>What running count-ups have still to add; credited and saved at once when they are cut short.</summary>
    public void SettleCountUps()
    {
        var rest = PowerStillToCount;
        _countUps.Clear();
        s.collectingPower = false;
        if (rest > 0) s.Manager?.PlayerRecivePower(rest);
    }

    /// <summary>The middle of the power counter on the screen.</summary>
    private System.Numerics.Vector3? CounterPoint()
    {
        if (s.powerIconUI is null) return null;
        if (s.powerIconUI.GameObject.Get<Engine.UI.UiRect>() is not { } rect) return s.powerIconUI.Position;
        var centre = rect.Rect.Center;
        return new System.Numerics.Vector3(centre.X, centre.Y, 0f);
    }

    // ---- paying in ----

    public void GivePowerToUnlock(Transform target, string placeName)
    {
        var place = s.GivingPlaces().FirstOrDefault(p => p.Name == placeName);
        if (place is null)
        {
            s.Log.Warning($"{s.GetType().Name}: no pay-in place is called '{placeName}'; nothing is paid");
            return;
        }
        GiveTo(target, place);
    }

    /// <summary>Pays into the place at an index of this animal's place table (the place knows its index).</summary>
    public void GivePowerToUnlock(Transform target, int index)
    {
        var places = s.GivingPlaces();
        if (index < 0 || index >= places.Count)
        {
            s.Log.Warning($"{s.GetType().Name}: no pay-in place has index {index}; nothing is paid");
            return;
        }
        GiveTo(target, places[index]);
    }

    public void GiveTo(Transform target, PlayerSecondSensorGivingPlace place)
    {
        if (s.Manager is not { } gm) return;
        if (gm.PowerBalance <= 0)
        {
            s.StartRoutine(gm.NoPowerPanelAppear());
            return;
        }
        s.givingPower = true;
        s.StartRoutine(GivePowerIcons(target));
        s.StartRoutine(DecreasePowerAmountFor(place));
    }

    public IEnumerator GivePowerIcons(Transform target)
    {
        while (s.givingPower)
        {
            if (NextIcon(s.powerIcons3D) is { } icon)
            {
                icon.Position = (s.Mouth ?? s.Transform).Position;
                Fly(icon, target.Position, PlayerSecondSensorBase.PlaceIconFlight);
            }
            s.Manager?.MakePowerSound(0f);
            yield return s.pointOneSecondDelay;
        }
    }

    /// <summary>The giving routine of one place: one tick of its ledger per wait while there is power to pay.</summary>
    public IEnumerator DecreasePowerAmountFor(PlayerSecondSensorGivingPlace place)
    {
        var gm = s.Manager;
        while (gm is not null)
        {
            var balance = gm.PowerBalance;
            // A balance above 0 but below the place's units per tick keeps the routine running: that tick pays
            // nothing, and power that arrives while the player stands here is paid in.
            if (balance <= 0 || !s.givingPower)
            {
                if (balance <= 0 && place.PanelWhenDry && !PlaceIsOpen(place)) s.StartRoutine(gm.NoPowerPanelAppear());
                s.givingPower = false;
                yield break;
            }
            gm.PayInTick(place.Index);
            yield return place.Wait;
        }
    }

    private bool PlaceIsOpen(PlayerSecondSensorGivingPlace place) =>
        s.Engine.Prefs.GetInt(Shared.SaveKeys.PlaceUnlocked(s.Animal, place.Name)) > 0;

    public void StopGivingPower()
    {
        s.givingPower = false;
        foreach (var icon in s.powerIcons3D) icon.GameObject.SetActive(false);
        s.Manager?.SavePower();
    }

    // ---- icons ----

    private Transform? NextIcon(List<Transform> pool)
    {
        if (pool.Count == 0) return null;
        s.powerCollectingIndex++;
        if (s.powerCollectingIndex > pool.Count - 1) s.powerCollectingIndex = 0;
        return pool[s.powerCollectingIndex];
    }

    /// <summary>An icon hides itself on arrival, so the pool's next turn finds it free.</summary>
    private static void Fly(Transform icon, System.Numerics.Vector3 goal, float duration)
    {
        var go = icon.GameObject;
        go.SetActive(true);
        icon.MoveTo(goal, duration, () => go.SetActive(false));
    }

    private sealed class CountUp(int prize)
    {
        public int Prize { get; } = prize;

        public int Added { get; set; }
    }
}
