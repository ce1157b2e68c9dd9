namespace Fernmoor.Engine.Input;

/// <summary>Where the game runs. The phones read touches; everything else reads the mouse.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    Ios,
}
