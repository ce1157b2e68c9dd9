/*
 * Maps meat types to the herds and carried pieces that the base class's hunt asks for.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's grown child: it hunts zebras, ostriches and buffalo.</summary>
public class GrownChildController() : GrownChildControllerBase(GrownChildTuning.Lion)
{
    public Transform? zebras;
    public Transform? ostriches;
    public Transform? buffalos;
    public GameObject? meat;
    public GameObject? ostrichMeat;
    public GameObject? buffaloMeat;

    /// <summary>
    /// A null herd makes PickTarget keep the earlier target.
    /// </summary>
    protected override Transform? HerdParent(int meatType) => meatType switch { 1 => zebras, 2 => ostriches, _ => buffalos };

    /// <summary>
    /// Without a template, the trip home still counts but credits nothing.
    /// </summary>
    protected override GameObject? PieceTemplate(int meatType) => meatType switch { 1 => meat, 2 => ostrichMeat, _ => buffaloMeat };
}
