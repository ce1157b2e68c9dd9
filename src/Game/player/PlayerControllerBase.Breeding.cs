using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.Game.Player;

/// <summary>
/// The breeding walk: once a breeding is bought the animal and its mate walk by themselves to the hide place while the
/// camera flies there; when both have arrived the love effect plays and 3 s later the newborn comes (the crocodile's
/// egg). The newborn's walk ends the sequence with <see cref="StartMovementAfterBirth"/>. One walk at a time.
/// </summary>
public abstract partial class PlayerControllerBase
{
    public bool playerReached;
    public bool motherReached;
    public Transform? hidePlace;
    public GameObject? makingLoveParticle;
    public MotherController? motherController;

    /// <summary>Whether a breeding walk is under way (from its start to the newborn's arrival).</summary>
    public bool IsBreeding => _breeding.IsOn;

    /// <summary>How close the animal and the mate must come to the hide place.</summary>
    protected internal virtual float HideArrival => 1f;

    /// <summary>The tutorial guide, hidden during the walk (lion, crocodile).</summary>
    protected internal virtual Progression.TutorialGuide? Guide => null;

    /// <summary>Sets the animal going (the bear frees itself without <see cref="StartMovement"/>).</summary>
    protected internal virtual void BeginWalk() => StartMovement();

    /// <summary>The walk's end: the lion's and bear's cub, the crocodile's egg.</summary>
    protected internal virtual void GiveBirth() => GameState?.CreateChild();

    public IEnumerator StartBreedingProcessIE() => _breeding.Walk();

    /// <summary>Ends the birth sequence: the animal is the player's again.</summary>
    public void StartMovementAfterBirth() => _breeding.End();
}
