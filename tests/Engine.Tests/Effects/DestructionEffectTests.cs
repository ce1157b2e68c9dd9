/*
 * Checks how an explosion pushes rigid bodies: when it happens, which bodies it reaches and in
 * what direction they go. Explode takes an optional delay counted down by engine frames; without
 * one, the blast happens within the call. With Pieces unset, the bodies below the bomb are thrown,
 * and a list narrows the blast to its members.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Tests.Effects;

public class DestructionEffectTests
{
    [Fact]
    public void AfterItsDelayTheBlastThrowsEveryPieceAwayAndUpward()
    {
        DestructionEffect? bomb = null;
        var pieces = new List<RigidBody>();
        var engine = EngineFixture.WithScene(e =>
        {
            bomb = e.CreateObject("Bomb", new Vector3(0, 1, 0)).Add<DestructionEffect>();
            foreach (var at in new[] { new Vector3(1, 1, 0), new Vector3(-1, 1, 0), new Vector3(0, 1, 1), new Vector3(0, 1, 0) })
            {
                var body = e.CreateObject("Piece", at, bomb.Transform).Add<RigidBody>();
                // Without gravity a body's velocity stays exactly zero until the blast, so the
                // check before it can be strict.
                body.UseGravity = false;
                pieces.Add(body);
            }
        });

        bomb!.Explode(0.5f);
        // 20 frames are 0.33 s, short of the 0.5 s delay; the 12 below bring it to 0.53 s.
        engine.Frames(20);
        Assert.All(pieces, p => Assert.Equal(Vector3.Zero, p.Velocity));
        Assert.True(bomb.IsPending);

        engine.Frames(12);
        Assert.Equal(1, bomb.BlastCount);
        foreach (var p in pieces)
        {
            var away = MathX.Flat(p.Transform.Position - bomb.Transform.Position);
            Assert.True(p.Velocity.Y > 0, "thrown upward");
            // The fourth piece has no horizontal offset from the bomb, so its product is 0 and the
            // comparison must allow that.
            Assert.True(Vector3.Dot(MathX.Flat(p.Velocity), away) >= 0, "thrown away from the centre");
        }
    }

    [Fact]
    public void NoDelayBlastsInsideTheCallAndOnlyTheListedPieces()
    {
        RigidBody? listed = null, other = null;
        DestructionEffect? bomb = null;
        EngineFixture.WithScene(e =>
        {
            bomb = e.CreateObject("Bomb").Add<DestructionEffect>();
            listed = e.CreateObject("A", new Vector3(1, 0, 0), bomb.Transform).Add<RigidBody>();
            other = e.CreateObject("B", new Vector3(-1, 0, 0), bomb.Transform).Add<RigidBody>();
            bomb.Pieces = [listed];
        });

        bomb!.Explode();

        Assert.True(listed!.Velocity.X > 0);
        Assert.Equal(Vector3.Zero, other!.Velocity);
    }
}
