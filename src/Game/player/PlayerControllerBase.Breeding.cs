using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.Game.Player;

/// <summary>
/// The breeding walk: once a breeding is bought the animal and its mate walk by themselves to the hide place while the
/// camera flies there; when both have arrived the love effect plays and 3 s later the newborn comes (the crocodile's
/// egg). The newborn's walk ends the sequence with <see cref="StartMovementAfterBirth"/>. One walk at a time.
/// </summary>
public abstract partial class PlayerControllerBase
{
    public static readonly Vector3 HideCameraOffset = new(0f, 13.5f, -11f);

    public bool playerReached;
    public bool motherReached;
    public Transform? hidePlace;
    public GameObject? makingLoveParticle;
    public MotherController? motherController;
    public Wait threeSecondDelay = Wait.Seconds(3f);

    /// <summary>Whether a breeding walk is under way (from its start to the newborn's arrival).</summary>
    public bool IsBreeding => _breeding.IsOn;

    /// <summary>How close the animal and the mate must come to the hide place.</summary>
    protected virtual float HideArrival => 1f;

    /// <summary>The tutorial guide, hidden during the walk (lion, crocodile).</summary>
    protected virtual Progression.TutorialGuide? Guide => null;

    /// <summary>Sets the animal going (the bear frees itself without <see cref="StartMovement"/>).</summary>
    protected virtual void BeginWalk() => StartMovement();

    /// <summary>The walk's end: the lion's and bear's cub, the crocodile's egg.</summary>
    protected virtual void GiveBirth() => GameState?.CreateChild();

    // The walk's hooks, for the walk's rules.
    internal float HideDistance => HideArrival;

    internal Progression.TutorialGuide? TutorialGuide => Guide;

    internal void StartWalk() => BeginWalk();

    internal void Birth() => GiveBirth();

    public IEnumerator StartBreedingProcessIE() => _breeding.Walk();

    /// <summary>Ends the birth sequence: the animal is the player's again.</summary>
    public void StartMovementAfterBirth() => _breeding.End();
}
