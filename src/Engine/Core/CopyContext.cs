namespace Fernmoor.Engine.Core;

/// <summary>Maps the parts of a copied template to the copy's parts.</summary>
public sealed class CopyContext
{
    internal readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy's counterpart of an object, transform or component of the template; anything else as it is.</summary>
    public T Remap<T>(T value) where T : class => value is not null && Map.TryGetValue(value, out var mapped) ? (T)mapped : value!;
}
