namespace Fernmoor.Engine.Core;

/// <summary>
/// Behaviours of a type so marked are created (and enabled) before all others when a scene loads,
/// so whatever reads them at creation finds them ready.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CreatedFirstAttribute : Attribute;
