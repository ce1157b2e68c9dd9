/*
 * Records trigger and collision events in arrival order, so that a test can run frames first and
 * compare the text afterwards.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Physics;

/// <summary>Writes each contact event it hears as "Kind:other" into a shared list.</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> Lines = new();

    /// <summary>Run inside the enter handler (switching things off, destroying).</summary>
    public Action<Collider>? OnEnter;

    /// <summary>
    /// The colon ends the kind, so a longer kind with the same beginning does not match. The filter
    /// is lazy and reads Lines anew on each enumeration.
    /// </summary>
    public IEnumerable<string> Of(string kind) => Lines.Where(l => l.StartsWith(kind + ":", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other)
    {
        // Logged before OnEnter runs, so the entry is kept even if the callback destroys an object
        // or throws.
        Lines.Add("TriggerEnter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Lines.Add("TriggerStay:" + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Lines.Add("TriggerExit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Lines.Add("CollisionEnter:" + collision.Other.Name);
        OnEnter?.Invoke(collision.Other);
    }

    protected internal override void OnCollisionExit(Collision collision) => Lines.Add("CollisionExit:" + collision.Other.Name);
}
