using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Game;

/// <summary>What paying into a place did.</summary>
public enum PayInResult
{
    Refused,
    Paid,
    Completed,
}

/// <summary>
/// The scene's places by index: what each costs, what is paid into it so far, its label and its component.
/// The rules of paying in; the game manager saves and shows what they decide.
/// </summary>
public sealed class PlaceLedger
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

    public bool Has(int index) => index >= 0 && index < Count;

    public bool IsPaid(int index) => _paid[index] >= _costs[index];

    public int Remaining(int index) => _costs[index] - _paid[index];

    /// <summary>The highest amount a saved place can hold: its cost where the scene knows it.</summary>
    public int Top(int index) => index < _costs.Count ? _costs[index] : int.MaxValue;

    public T? Place<T>() where T : PayInPlace
    {
        foreach (var place in _places)
            if (place is T found) return found;
        return null;
    }

    /// <summary>One tick of paying units from a balance into a place; the caller takes them from the balance when paid.</summary>
    public PayInResult Pay(int index, int balance, int units)
    {
        if (balance <= 0 || balance < units || IsPaid(index)) return PayInResult.Refused;
        _paid[index] += units;
        return IsPaid(index) ? PayInResult.Completed : PayInResult.Paid;
    }

    /// <summary>A place's label text: what is paid over its cost, and an open place paid in full whatever its saved amount.</summary>
    public string LabelText(int index, bool open, string? fixedCost)
    {
        var cost = _costs.ElementAtOrDefault(index);
        return (open ? cost : _paid[index]) + (fixedCost ?? "/" + cost);
    }
}
