using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's tutorial guide.</summary>
public class ArrowController : TutorialGuideStep
{
    protected override Animal Animal => Animal.Lion;

    public override int LastStep => 11;
}
