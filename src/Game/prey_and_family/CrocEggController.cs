using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The crocodile's egg, laid at its template's pose at the end of a breeding walk: it rolls along its start direction
/// until its first trigger contact, then breaks once: the hatchling comes out facing yaw 150 and goes to the game
/// manager, the two halves fly apart, and 3 s later the shell sinks into the ground and goes.
/// </summary>
public class CrocEggController : Behaviour
{
    public const float HatchlingYaw = 150f;
    public const float SinkHeight = -1f;

    public RigidBody? eggRb;
    public float power;
    public float breakPower;
    public Vector3 forwardDir;
    public Vector3 breakDir;
    public Renderer? _renderer;
    public Collider? mainCollider;
    public GameObject? brokenEgg;
    public GameObject? breakParticle;
    public GameObject? crocBaby;
    public RigidBody? topPartRb;
    public RigidBody? bottomPartRb;
    public bool isBroken;
    public ICrocDen? gameManagerCroc;
    public ChildControllerCroc? childControllerCroc;
    public List<Collider?> partColliders = [];
    public Wait threeSecondDelay = Wait.Seconds(3f);

    protected override void OnCreate() => gameManagerCroc ??= Engine.FindAssignable<ICrocDen>();

    protected override void OnStart()
    {
        forwardDir = Transform.Forward;
        breakDir = Transform.Up;
    }

    protected override void OnFrame()
    {
        if (!isBroken && eggRb is not null) eggRb.Velocity = power * forwardDir;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isBroken) return;
        // Set here, not only in the routine, so a second contact of the same step starts no second break.
        isBroken = true;
        StartRoutine(BreakTheEgg());
    }

    public IEnumerator BreakTheEgg()
    {
        if (_renderer is not null) _renderer.Enabled = false;
        isBroken = true;
        if (eggRb is not null)
        {
            eggRb.Velocity = Vector3.Zero;
            eggRb.IsKinematic = true;
        }
        if (mainCollider is not null) mainCollider.Enabled = false;
        brokenEgg?.SetActive(true);
        CreateCrocChild();
        breakParticle?.SetActive(true);
        topPartRb?.AddForce(breakPower * breakDir, ForceMode.Impulse);
        bottomPartRb?.AddForce(-breakPower * breakDir, ForceMode.Impulse);
        yield return threeSecondDelay;
        foreach (var part in partColliders)
            if (part is not null) part.Enabled = false;
        if (topPartRb is not null) topPartRb.IsKinematic = true;
        if (bottomPartRb is not null) bottomPartRb.IsKinematic = true;
        var goal = Transform.Position with { Y = SinkHeight };
        while (Vector3.Distance(Transform.Position, goal) > 0.5f)
        {
            Transform.Position += (goal - Transform.Position) * Math.Clamp(Clock.DeltaTime * 0.1f, 0f, 1f);
            yield return Wait.NextFrame;
        }
        GameObject.SetActive(false);
    }

    public void CreateCrocChild()
    {
        if (crocBaby is null || childControllerCroc is null)
        {
            // No hatchling: the player and the camera still come back.
            Log.Error($"The egg '{Name}' holds no hatchling");
            gameManagerCroc?.Camera?.ToggleNotShowingPlayer(false);
            Engine.FindAssignable<IMovementHold>()?.StartMovementAfterBirth();
            return;
        }
        crocBaby.SetActive(true);
        crocBaby.Transform.SetParent(null, keepWorld: true);
        crocBaby.Transform.Rotation = MathX.Euler(0f, HatchlingYaw, 0f);
        gameManagerCroc?.CreateCrocChild(childControllerCroc);
    }
}
