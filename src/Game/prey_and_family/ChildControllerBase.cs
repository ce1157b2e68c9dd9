using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A cub: born of a breeding (or hatched), it waits at the feeding places and the front cub eats there. For now the
/// newborn's walk hands everything back at once (the mate to her sleep, the camera and the joystick to the player,
/// the front cub's food trigger, the feeding places); the cub's runs and meals build on these operations.
/// </summary>
public abstract class ChildControllerBase : Behaviour
{
    public int numberOfEatenMeats;
    public GameObject? eatingCanvas;
    public Transform? waitPlaceForMeat;
    public Collider? _collider;
    public Transform? afterBirthT;

    protected AnimalGameManager? GameManager { get; private set; }

    protected override void OnCreate()
    {
        _collider ??= Get<Collider>();
        GameManager ??= Engine.FindAllAssignable<AnimalGameManager>(includeInactive: true).FirstOrDefault();
    }

    /// <summary>The lion's and bear's newborn: first to <paramref name="afterBirth"/>, then to the feeding places.</summary>
    public IEnumerator GotoMeatPlace(Transform afterBirth)
    {
        afterBirthT = afterBirth;
        return NewbornWalk();
    }

    /// <summary>The newborn's walk to the feeding places; it ends where the player gets the animal back.</summary>
    protected IEnumerator NewbornWalk()
    {
        GameManager?.MotherBackToSleep();
        if (waitPlaceForMeat is not null) Transform.Root.Position = waitPlaceForMeat.Position;
        eatingCanvas?.SetActive(true);
        if (Engine.FindAllAssignable<PlayerControllerBase>().FirstOrDefault() is { } player) player.StartMovementAfterBirth();
        if (Engine.Find<CamCam>() is { } cam) cam.notShowingPlayer = false;
        GameManager?.CheckChildsCollider();
        AfterNewbornArrived();
        yield break;
    }

    /// <summary>The lion and the bear open their feeding places once the newborn arrives.</summary>
    protected virtual void AfterNewbornArrived() => GameManager?.CheckGrowMeatManager();

    public void EnableChildCollider()
    {
        if (_collider is not null) _collider.Enabled = true;
    }

    public void EnableMeatCanvas() => eatingCanvas?.SetActive(true);
}
