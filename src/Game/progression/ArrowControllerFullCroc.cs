using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's tutorial guide.</summary>
public class ArrowControllerFullCroc : TutorialGuideStep
{
    protected override Animal Animal => Animal.Croc;

    public override int LastStep => 9;
}
