namespace Fernmoor.Engine.Core;

/// <summary>
/// Takes an item out of a list by reference. A list's own remove asks the type's default equality comparer,
/// which is made the first time a list of that type removes anything: for a kind of item first removed in the
/// middle of play (a destroyed component, a finished move), that allocation lands there.
/// </summary>
internal static class ListRemoval
{
    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
