using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// A breeding place: shown see-through until paid, then its real model (where the breeding offer is made) stands
/// with its zone effect; a payment also lights its vertical arrow. Its pad switches on once the mate sleeps there.
/// </summary>
public abstract class BreedPlace : PayInPlace
{
    public GameObject? zoneParticle;
    public GameObject? realModel;
    public GameObject? transModel;
    public GameObject? verticalArrow;

    protected override void BeforeFinalState() => SetActive(verticalArrow, true);

    // The mate switches the pad on whenever she lies down (a load, the guide's restore); an opened place stays away.
    protected override void OnEnable()
    {
        if (isUnlocked) GameObject.SetActive(false);
    }

    protected override void TakeFinalState()
    {
        SetActive(zoneParticle, true);
        SetActive(realModel, true);
        SetActive(transModel, false);
    }
}
