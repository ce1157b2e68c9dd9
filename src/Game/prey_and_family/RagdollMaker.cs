using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A herd animal's death fall (<see cref="RagdollCore"/>): thrown level away from the attacker and spun, and when
/// the spin ends the corpse opens to eaters and the herd is told, so it can be refilled.
/// </summary>
public sealed class RagdollMaker : RagdollCore
{
    public ZebrasManager? zebrasManager;
    public DeersManager? deersManager;
    public OstrichesManager? ostrichesManager;
    public BuffalosManager? buffalosManager;
    public PreysManager? preysManager;
    public bool itsZebra = true;
    public bool itsDeer;
    public bool itsOstrich;
    public bool itsBuffalo;
    public Wait pointFiveSecondDelay = Wait.Seconds(RagdollRules.Prey.WaitAfterSpin);

    public RagdollMaker() : base(RagdollRules.Prey) { }

    /// <summary>Links the animal to the herd its death is reported to; the flags name which link the report uses.</summary>
    public void ReportsTo(HerdManager herd)
    {
        (itsZebra, itsDeer, itsOstrich, itsBuffalo) = (herd is ZebrasManager, herd is DeersManager, herd is OstrichesManager, herd is BuffalosManager);
        zebrasManager = herd as ZebrasManager;
        deersManager = herd as DeersManager;
        ostrichesManager = herd as OstrichesManager;
        buffalosManager = herd as BuffalosManager;
        preysManager = herd as PreysManager;
    }

    public void ToggleRagdoll(bool state, Transform attacker) => Toggle(state, attacker, push: true);

    public void RagdollToDisappear() => Freeze();

    // The scene may set its own wait.
    private protected override Wait AfterSpin => pointFiveSecondDelay;

    protected override void OnSettled()
    {
        if (itsZebra) zebrasManager?.ZebraRemover();
        else if (itsDeer) deersManager?.DeerRemover();
        else if (itsOstrich) ostrichesManager?.OstrichRemover();
        else if (itsBuffalo) buffalosManager?.BuffaloRemover();
        else preysManager?.PreyRemover();
    }
}
