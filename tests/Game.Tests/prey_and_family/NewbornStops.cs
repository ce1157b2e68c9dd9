using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Tests.PreyAndFamily;

internal static class NewbornStops
{
    /// <summary>The newborn's own run to the feeding places crosses the map: its two stops are brought on the ground beside the birth.</summary>
    public static void BringNear(AnimalGameManager gm)
    {
        var ground = gm.Engine.Find<TerrainCollider>()!.Field!;
        Vector3 Beside(float x)
        {
            var at = gm.childBirthT!.Position + new Vector3(x, 0f, 0f);
            return at with { Y = ground.SampleHeight(at.X, at.Z) };
        }
        gm.afterBirthT!.Position = Beside(3f);
        gm.waitForMeatPlace!.Position = Beside(6f);
    }
}
