using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>What the running game knows about where it lives: the data folder holding the save and local logs.</summary>
public sealed class GameEnvironment : EngineSystem
{
    /// <summary>The frames a second the game asks of the window.</summary>
    public const int FrameRate = 60;

    /// <summary>The save folder of this run; empty for a game booted on an in-memory store.</summary>
    public string DataDirectory { get; set; } = "";

    /// <summary>The developer tools (the SDK test panel, the log console, the frame-time label) are on for this run.</summary>
    public bool DevTools { get; set; }
}
