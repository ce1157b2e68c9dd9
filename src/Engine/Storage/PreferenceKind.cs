/*
 * Tells which field of a PreferenceValue holds the stored value.
 */
namespace Fernmoor.Engine.Storage;

public enum PreferenceKind
{
    Int = 1,
    Float = 2,
    Text = 3,
}
