using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// The scene's places by index: what each costs, what is paid into it so far, its label and its component;
/// paying into them tick by tick, and saving and restoring what is paid.
/// </summary>
public sealed class PlaceLedger(AnimalGameManager m)
{
    private readonly List<int> _paid = [];
    private readonly List<int> _costs = [];
    private readonly List<Label?> _labels = [];
    private readonly List<PayInPlace?> _places = [];

    public List<int> Paid => _paid;

    public List<int> Costs => _costs;

    public List<Label?> Labels => _labels;

    public IReadOnlyList<PayInPlace?> Places => _places;

    public int Count => Math.Min(_paid.Count, _costs.Count);

    /// <summary>Whether a completing tick is opening its place; the balance's flush waits for the place's flag.</summary>
    public bool Opening { get; private set; }

    /// <summary>Sets the scene's places: their costs, labels and components, with nothing paid yet.</summary>
    public void Set(IReadOnlyList<int> costs, IReadOnlyList<Label?> labels, IReadOnlyList<PayInPlace?>? places)
    {
        _costs.Clear();
        _costs.AddRange(costs);
        _paid.Clear();
        _paid.AddRange(costs.Select(_ => 0));
        _labels.Clear();
        _labels.AddRange(Enumerable.Range(0, costs.Count).Select(i => labels.ElementAtOrDefault(i)));
        _places.Clear();
        _places.AddRange(Enumerable.Range(0, costs.Count).Select(i => places?.ElementAtOrDefault(i)));
    }

    public T? Place<T>() where T : PayInPlace
    {
        foreach (var place in _places)
            if (place is T found) return found;
        return null;
    }

    /// <summary>Whether the place at an index is paid in full; a bad index is logged and reads as not paid.</summary>
    public bool IsPaid(int index) => IsPlace(index, "check") && _paid[index] >= _costs[index];

    /// <summary>What is left to pay into a place; a bad index is logged and reads 0.</summary>
    public int Remaining(int index) => IsPlace(index, "price") ? _costs[index] - _paid[index] : 0;

    /// <summary>One tick of paying into a place while the player stands in it.</summary>
    public void PayTick(int index)
    {
        if (!IsPlace(index, "pay into")) return;
        var units = PlaceTable.Row(m.Animal, index)?.Units is > 0 and var u ? u : 1;
        if (m.PowerBalance <= 0 || m.PowerBalance < units) return;
        if (_paid[index] >= _costs[index]) return;
        m.PowerBalance -= units;
        m.ShowPower();
        _paid[index] += units;
        Show(index);
        if (_paid[index] < _costs[index])
        {
            // Balance and paid amount are written together, unflushed: whichever flush comes next (a reward,
            // leaving, a pause, the quit) stores both, so power is never lost from the save nor counted twice.
            m.WritePower();
            m.Engine.Prefs.SetInt(m.PaidAmountKey(index), _paid[index]);
            return;
        }
        // The completing tick leaves the saved amount below the cost (the flag alone marks a place open, and the
        // crocodile's big lake reads the monkey land's amount): the lowered balance is flushed only with that flag.
        Opening = true;
        try
        {
            m.MouthSensor?.StopGivingPower();
            // A place whose opening takes time (the pond) hands it over to run here, where its own switch-off cannot end it.
            if (_places.ElementAtOrDefault(index)?.OpenByPayment() is { } opening) m.StartRoutine(opening);
        }
        finally
        {
            Opening = false;
        }
        m.SavePower();
    }

    /// <summary>Saves what is paid into a place (a place saves its own amount when the player leaves it).</summary>
    public void Save(int index)
    {
        if (!IsPlace(index, "save")) return;
        m.Engine.Prefs.SetInt(m.PaidAmountKey(index), _paid[index]);
        m.Engine.Prefs.Flush();
    }

    /// <summary>Writes what is paid into each place not yet paid in full, as leaving it would, and flushes.</summary>
    public void SaveUnpaid()
    {
        for (var i = 0; i < Count; i++)
            if (_paid[i] < _costs[i]) m.Engine.Prefs.SetInt(m.PaidAmountKey(i), _paid[i]);
        m.Engine.Prefs.Flush();
    }

    /// <summary>Reads what is paid into each place, held to its cost where the scene knows it.</summary>
    public void Restore()
    {
        for (var i = 0; i < _paid.Count; i++)
        {
            var key = m.PaidAmountKey(i);
            _paid[i] = SavedRange.Clamp(m.Log, key, m.Engine.Prefs.GetInt(key), 0, i < _costs.Count ? _costs[i] : int.MaxValue);
            Show(i, open: IsFlaggedOpen(i));
        }
    }

    public void FirstRun()
    {
        for (var i = 0; i < _paid.Count; i++)
        {
            _paid[i] = 0;
            m.Engine.Prefs.SetInt(m.PaidAmountKey(i), 0);
            Show(i);
        }
    }

    private bool IsPlace(int index, string what)
    {
        if (index >= 0 && index < Count) return true;
        m.Log.Error($"{m.GetType().Name}: cannot {what} place {index}; this scene has places 0 to {Count - 1}");
        return false;
    }

    /// <summary>Whether a place's saved flag marks it open (its saved amount is then kept a tick short of its cost).</summary>
    private bool IsFlaggedOpen(int index) =>
        PlaceTable.Row(m.Animal, index) is { Word.Length: > 0 } row && m.Engine.Prefs.GetInt(SaveKeys.PlaceUnlocked(m.Animal, row.Word)) > 0;

    /// <summary>A place's label: what is paid over its cost, and an open place paid in full whatever its saved amount.</summary>
    private void Show(int index, bool open = false)
    {
        if (index >= _labels.Count || _labels[index] is not { } label) return;
        var cost = _costs.ElementAtOrDefault(index);
        label.Text = (open ? cost : _paid[index]) + (m.Economy.FixedCostTexts?.ElementAtOrDefault(index) ?? "/" + cost);
    }
}
