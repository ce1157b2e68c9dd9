namespace Fernmoor.Engine.Navigation;

/// <summary>What a navigation cell holds.</summary>
[Flags]
internal enum NavCell : byte
{
    None = 0,
    Ground = 1,
    Water = 2,
    Blocked = 4,
}
