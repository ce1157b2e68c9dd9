using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>
/// Blends the bear's dust into splash over water: a ray along the detector's own up axis that meets a
/// "WaterBottom" surface eases the bear's land/water blend toward 0, any other surface toward 1.
/// </summary>
public sealed class WaterDetector : Behaviour
{
    public const float RayLength = 10f;
    public const float BlendRate = 2.5f;

    public PlayerControllerBear? playerControllerBear;
    public int theLayer = 1;
    public RaycastHit raycastHit;

    protected override void OnFrame()
    {
        if (playerControllerBear is null) return;
        var physics = Engine.GetSystem<PhysicsWorld>();
        // Water bottoms are trigger sheets: they must not hold anything up.
        if (!physics.Raycast(new Ray(Transform.Position, Transform.Up), out raycastHit, RayLength, theLayer, includeTriggers: true)) return;
        var dt = Clock.DeltaTime;
        var blend = playerControllerBear.isInWater;
        if (raycastHit.GameObject!.CompareTag("WaterBottom"))
        {
            if (blend > 0.05f) playerControllerBear.isInWater = MathX.Ease(blend, 0f, BlendRate, dt);
        }
        else if (blend < 0.95f)
        {
            playerControllerBear.isInWater = MathX.Ease(blend, 1f, BlendRate, dt);
        }
    }
}
