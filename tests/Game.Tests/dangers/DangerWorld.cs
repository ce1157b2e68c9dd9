using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Dangers;

/// <summary>A returning player's world with its danger templates at hand: copies placed where a test needs them.</summary>
public abstract class DangerWorld : VitalsWorld
{
    protected DangerManagerBase Waves => Game.Engine.FindAllAssignable<DangerManagerBase>(includeInactive: true).Single();

    protected PreyDangersManager Prowlers => Game.Engine.FindAllAssignable<PreyDangersManager>(includeInactive: true).Single();

    protected Transform Den => Named(AnchorNames.DenHole).Transform;

    protected Transform PlayerRoot => Controller.Transform;

    /// <summary>A copy of a template, switched on, at <paramref name="at"/>; its body's controller.</summary>
    protected DangerControllerBase Place(GameObject template, Vector3 at, Action<DangerControllerBase>? tune = null)
    {
        var copy = Game.Engine.Instantiate(template, null, at, Quaternion.Identity);
        var danger = copy.GetInChildren<DangerControllerBase>(includeInactive: true)!;
        tune?.Invoke(danger);
        copy.SetActive(true);
        return danger;
    }

    protected DangerControllerBase Raider(Vector3 at, Action<DangerControllerBase>? tune = null) => Place(Waves.dangers[0], at, tune);

    /// <summary>Moves the player (and the follow camera with it) to a point, as a walk there would.</summary>
    protected void PutPlayer(Vector3 at)
    {
        PlayerRoot.Position = at with { Y = PlayerRoot.Position.Y };
        Game.Step();
    }

    protected float Flat(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0f }, b with { Y = 0f });

    protected static void SetMeat(Fernmoor.Engine.Storage.IPreferenceStore s, Animal animal, int zebra) => s.SetInt(SaveKeys.MeatCount(animal, 1), zebra);
}
