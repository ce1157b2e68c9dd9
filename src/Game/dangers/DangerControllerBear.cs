using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>The bear's world's danger: it eats stolen meat at its <see cref="eatingZone"/> and bites whatever is in reach.</summary>
public sealed class DangerControllerBear : DangerControllerBase
{
    public override DangerRules Rules => DangerRules.Bear;

    public Transform? eatingZone { get => dangerZone; set => dangerZone = value; }

    public GameObject? meatType2 { get => ostrichMeat; set => ostrichMeat = value; }

    public GameObject? meatType3 { get => buffaloMeat; set => buffaloMeat = value; }

    public void GoToFirstPreyCorpse(Transform deadPreyT) => GoToCorpse(1, deadPreyT);

    public void GoToSecondPreyCorpse(Transform deadPreyT) => GoToCorpse(2, deadPreyT);

    public void GoToThirdPreyCorpse(Transform deadPreyT) => GoToCorpse(3, deadPreyT);
}
