using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>The crocodile's world's danger; its warning also shows the camera where it is.</summary>
public sealed class DangerControllerCroc : DangerControllerBase
{
    public override DangerRules Rules => DangerRules.Croc;

    public void GoToDeerCorpse(Transform deadPreyT) => GoToCorpse(1, deadPreyT);

    public void GoToOstrichCorpse(Transform deadPreyT) => GoToCorpse(2, deadPreyT);

    public void GoToBuffaloCorpse(Transform deadPreyT) => GoToCorpse(3, deadPreyT);
}
