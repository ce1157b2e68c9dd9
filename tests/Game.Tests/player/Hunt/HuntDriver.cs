using System.Numerics;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;

namespace Fernmoor.Game.Tests.Player.Hunt;

/// <summary>Steers the player animal with the scripted pointer, as a thumb on the joystick would.</summary>
internal sealed class HuntDriver(HeadlessGame game)
{
    public static readonly Vector2 Centre = new(640f, 360f);
    public const float StickReach = 150f;

    public PlayerControllerBase Animal { get; } = game.Engine.FindAllAssignable<PlayerControllerBase>().Single();

    public PlayerSecondSensorBase Mouth { get; } = game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

    /// <summary>Runs toward a moving target until <paramref name="done"/> holds; false when the frames ran out.</summary>
    public bool SteerTo(Func<Vector3> target, Func<bool> done, int maxFrames)
    {
        game.Pointer.Press(Centre);
        game.Step();
        var reached = false;
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                reached = true;
                break;
            }
            var d = target() - Animal.Transform.Position;
            var flat = new Vector2(d.X, d.Z);
            var dir = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitY;
            game.Pointer.MoveTo(Centre + dir * StickReach);
            game.Step();
        }
        game.Pointer.Release();
        game.Step();
        return reached || done();
    }

    /// <summary>Steps until <paramref name="done"/> holds, without touching the stick.</summary>
    public bool WaitFor(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++) game.Step();
        return done();
    }

    public static PreyController? NearestLiving(IEnumerable<PreyController> herd, Vector3 from) =>
        herd.Where(p => !p.preyIsDead && p.IsActiveAndEnabled).MinBy(p => Vector3.DistanceSquared(p.Transform.Position, from));
}
