/*
 * Checks that an engine built without options steps one frame without throwing.
 */
namespace Fernmoor.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void EngineSteps() => new Fernmoor.Engine.Core.GameEngine().Step(1 / 60f);
}
