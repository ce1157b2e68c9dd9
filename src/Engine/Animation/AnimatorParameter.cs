namespace Fernmoor.Engine.Animation;

/// <summary>A controller parameter and its value after a rebind (bools and triggers use 0 / 1).</summary>
public sealed record AnimatorParameter(string Name, ParameterType Type, float Default = 0f);
