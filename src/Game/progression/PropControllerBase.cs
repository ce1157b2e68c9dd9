using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Progression;

/// <summary>A breakable prop: the player's break hides it, shows its pieces and pays its bonus.</summary>
public abstract class PropControllerBase : Behaviour
{
    public int powerBonus = 20;
    public GameObject? shatterParent;
    public PlayerSecondSensorBase? playerSecondSensor;

    protected override void OnCreate() =>
        playerSecondSensor ??= Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).FirstOrDefault();

    public void Explode()
    {
        foreach (var renderer in GameObject.GetAll<Renderer>()) renderer.Enabled = false;
        foreach (var collider in GameObject.GetAll<Collider>()) collider.Enabled = false;
        shatterParent?.SetActive(true);
        playerSecondSensor?.CollectPower(powerBonus, Transform);
    }
}

/// <summary>The lion's breakable prop.</summary>
public sealed class PropControllerLion : PropControllerBase;

/// <summary>The crocodile's breakable prop.</summary>
public sealed class PropController : PropControllerBase;
