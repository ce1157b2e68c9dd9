using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The crocodile world's hippo: patrols and grazes; once it has noticed the player it runs to its next patrol
/// point, casts there for 1.67 s facing the player and throws a melon from its pool, then runs on to the next
/// point. It lets the player go only while running. Damage comes from the melon's burst and its bite clip.
/// </summary>
public sealed class HippoControllerCroc : ChargingBeastBase
{
    /// <summary>Raises the aim above the player.</summary>
    public static readonly Vector3 AimLift = new(0f, 0.7f, 0f);

    public float damage = 3f;
    public GameObject? castCircle;
    public List<RigidBody> melonRbs = [];
    public List<GameObject> melons = [];
    public float shootForce = 1f;
    public int shootIndex;
    public Transform? melonPlace;

    private bool _poolFits;

    public HippoControllerCroc() : base(BeastTable.Hippo) { }

    protected override void OnStart()
    {
        base.OnStart();
        _poolFits = TwinListsFit(this, nameof(melons), melons.Count, nameof(melonRbs), melonRbs.Count);
    }

    protected override void OnDeath() => castCircle?.SetActive(false);

    protected override void FightFrame(float dt)
    {
        if (isCasting)
        {
            if (CastAtPoint(dt)) Shoot();
            return;
        }
        if (RunToNextPoint()) isCasting = true;
        // The hippo lets go only while it runs, after its arrival test.
        if (ReleaseDue()) Release();
    }

    /// <summary>Throws the next melon of the pool from <see cref="melonPlace"/> at the player, a little high.</summary>
    public void Shoot()
    {
        if (!_poolFits) return;
        if (shootIndex >= melons.Count) shootIndex = 0;
        var from = melonPlace?.Position ?? Transform.Position;
        var melon = melons[shootIndex];
        melon.SetActive(true);
        melon.Transform.Position = from;
        var body = melonRbs[shootIndex];
        // A melon taken back from a flight starts this throw at rest.
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.AddForce(ThrowDirection(from, playerT?.Position ?? from) * shootForce, ForceMode.Impulse);
        shootIndex = shootIndex + 1 >= melons.Count ? 0 : shootIndex + 1;
    }

    /// <summary>Toward the target, raised by <see cref="AimLift"/>; zero when the two meet.</summary>
    public static Vector3 ThrowDirection(Vector3 from, Vector3 target)
    {
        var dir = target - from + AimLift;
        return dir.Length() <= MinFacing ? Vector3.Zero : Vector3.Normalize(dir);
    }

    /// <summary>The bite clip's hit frame: no reach test.</summary>
    public void HitPlayer() => playerController?.PlayerLoseHealth(damage);
}

/// <summary>The hippo's sensor.</summary>
public sealed class HippoSensorCroc : BeastSensor
{
    public HippoControllerCroc? hippoControllerCroc;

    protected override CreatureControllerBase? Controller => hippoControllerCroc;
}
