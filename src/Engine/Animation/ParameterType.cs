namespace Fernmoor.Engine.Animation;

public enum ParameterType
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that stays set until a transition that tests it is taken.</summary>
    Trigger,
}
