using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's grown child: it hunts deer, ostriches and buffalo and swims, splashing in the water.</summary>
public class GrownChildControllerCroc() : GrownChildControllerBase(GrownChildTuning.Croc)
{
    public const string SwimTag = "Swim";

    public Transform? deers;
    public Transform? ostriches;
    public Transform? buffalos;
    public GameObject? meat;
    public GameObject? ostrichMeat;
    public GameObject? buffaloMeat;
    public bool gChildswimming;
    public Transform? waterExplosionPlace;
    public ICrocDen? gameManagerCroc;

    protected override Transform? HerdParent(int meatType) => meatType switch { 1 => deers, 2 => ostriches, _ => buffalos };

    protected override GameObject? PieceTemplate(int meatType) => meatType switch { 1 => meat, 2 => ostrichMeat, _ => buffaloMeat };

    public void GchildSwimming()
    {
        if (gChildswimming) return;
        gChildswimming = true;
        animator?.SetBool(FamilyAnimators.IsSwimming, true);
    }

    public void GchildNotSwimming()
    {
        if (!gChildswimming) return;
        gChildswimming = false;
        animator?.SetBool(FamilyAnimators.IsSwimming, false);
    }

    /// <summary>From the swimming clip: a splash at the child while it swims, nothing on land.</summary>
    public void ExplodeWater()
    {
        if (gChildswimming && gameManagerCroc is not null) gameManagerCroc.ExplodeWaterMain(waterExplosionPlace ?? Transform);
    }
}
