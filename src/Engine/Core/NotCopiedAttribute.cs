namespace Fernmoor.Engine.Core;

/// <summary>Marks engine bookkeeping fields that a template copy must not take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
