using Fernmoor.Engine.Core;

namespace Fernmoor.Desktop;

/// <summary>
/// A measuring hook a tool outside the window hands to <see cref="DesktopApp"/>: it may change the world
/// before each step and sees each frame's length; with a frame count its description is printed on exit.
/// </summary>
public interface IFrameProbe
{
    /// <summary>Called before the engine steps frame <paramref name="frame"/> (counted from 0).</summary>
    void BeforeStep(GameEngine engine, int frame);

    /// <summary>Called once frame <paramref name="frame"/> (counted from 1) is presented, with its wall-clock length.</summary>
    void AfterFrame(int frame, double milliseconds);

    /// <summary>One line of figures, printed after the window's own frame times.</summary>
    string Describe();
}
