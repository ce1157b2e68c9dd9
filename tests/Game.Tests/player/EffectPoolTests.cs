/*
 * Checks the pooled effects around the player: footprints, water splashes and the leaves of a
 * bush. Each test builds a small world through PlayerScene.Build, fills the pools by hand inside
 * the callback and runs one frame before using them. The managers are then called directly with a
 * place's transform, while the bush gets its contacts through SendTrigger. The results are read
 * from the pooled objects themselves, so pool order matters: element 0 is used first and is the
 * first to be used again.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Tests.Player;

public class EffectPoolTests
{
    /// <summary>
    /// Three prints serve four calls, so the slots used are 0, 1, 2 and 0 again, and the next index
    /// is 1. No frame runs between the calls, so the three fades start together and can be checked
    /// at the same times.
    /// </summary>
    [Fact]
    public void FootprintsAreUsedInTurnJustAboveTheFootAndFadeOutOverTwentySeconds()
    {
        FootprintManager manager = null!;
        var prints = new List<GameObject>();
        var engine = PlayerScene.Build(e =>
        {
            manager = e.CreateObject("Footprints").Add<FootprintManager>();
            for (var i = 0; i < 3; i++)
            {
                var go = e.CreateObject("Footprint" + i);
                var fade = go.Add<FootprintController>();
                fade.spriteRenderer = go.Add<SpriteRenderer>();
                fade.theParent = go;
                // Starting inactive makes the later ActiveSelf check prove that the manager
                // switched the print on.
                go.SetActive(false);
                manager.footprints.Add(go);
                prints.Add(go);
            }
        });
        engine.Frames(1);
        var rot = engine.CreateObject("Foot").Transform;
        rot.Rotation = MathX.Euler(0f, 90f, 0f);

        for (var i = 0; i < 4; i++) manager.EnableFootprint(Place(engine, new Vector3(i * 10f, 0f, 0f)), rot);

        Assert.Equal(1, manager.index);
        // Print 0 holds the fourth place, x = 30, rather than the first, x = 0. The manager adds
        // 0.1 on each axis.
        Assert.Equal(new Vector3(30.1f, 0.1f, 0.1f), prints[0].Transform.Position);
        Assert.True(MathX.Angle(rot.Rotation, prints[0].Transform.Rotation) < 0.01f);
        Assert.All(prints, p => Assert.True(p.ActiveSelf));
        // 600 frames are ten seconds, half of the fade, so alpha is near 0.5. The next 605 frames
        // pass the twenty second mark by a few frames, so the check does not hang on the exact
        // last one.
        engine.Frames(60 * 10);
        Assert.Equal(0.5f, prints[1].Get<SpriteRenderer>()!.Color.A, 1);
        engine.Frames(60 * 10 + 5);
        Assert.All(prints, p => Assert.False(p.ActiveSelf));
    }

    private static Transform Place(GameEngine engine, Vector3 at) => engine.CreateObject("Place", at).Transform;

    /// <summary>
    /// Two splashes serve three calls, so the third place takes slot 0 from the first. X and Z come
    /// from the place, but Y is -1 for heights 3, -7 and 0 alike.
    /// </summary>
    [Fact]
    public void SplashesPlayAtTheSurfaceWhateverTheFishPlacesHeight()
    {
        WaterSplashManager manager = null!;
        var engine = PlayerScene.Build(e =>
        {
            manager = e.CreateObject("Splashes").Add<WaterSplashManager>();
            for (var i = 0; i < 2; i++) manager.waterSplashes.Add(e.CreateObject("Splash" + i).Add<ParticleSystem>());
        });
        engine.Frames(1);

        manager.EnableWaterSplash(Place(engine, new Vector3(4f, 3f, -2f)));
        manager.EnableWaterSplash(Place(engine, new Vector3(1f, -7f, 1f)));
        manager.EnableWaterSplash(Place(engine, new Vector3(9f, 0f, 9f)));

        Assert.Equal(new Vector3(9f, -1f, 9f), manager.waterSplashes[0].Transform.Position);
        Assert.Equal(new Vector3(1f, -1f, 1f), manager.waterSplashes[1].Transform.Position);
        Assert.All(manager.waterSplashes, s => Assert.True(s.IsPlaying));
    }

    /// <summary>
    /// Asking an empty pool must not throw, and the second request must not add another error to
    /// the log.
    /// </summary>
    [Fact]
    public void AnEmptyPoolShowsNothingAndIsReportedOnce()
    {
        FootprintManager manager = null!;
        var engine = PlayerScene.Build(e => manager = e.CreateObject("Footprints").Add<FootprintManager>());
        engine.Frames(1);
        var place = Place(engine, Vector3.Zero);

        manager.EnableFootprint(place, place);
        manager.EnableFootprint(place, place);

        Assert.Single(engine.Log.Recent, e => e.Level >= LogLevel.Error && e.Message.Contains("footprints"));
    }

    /// <summary>
    /// The box is 4 units wide around the origin, so its faces lie 2 units out. Entering from x = 5
    /// puts the first burst at x = 2, and leaving at z = -6 puts the second at z = -2.
    /// </summary>
    [Theory]
    [InlineData("PlayerAttacker", true)]
    [InlineData("ChildAttacker", false)]
    public void OnlyThePlayerBurstsABushIntoLeavesWhereItEntersAndLeaves(string tag, bool leaves)
    {
        BushAmbush bush = null!;
        var engine = PlayerScene.Build(e =>
        {
            var go = e.CreateObject("Bush", new Vector3(0f, 0f, 0f));
            var box = go.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(4f, 2f, 4f);
            bush = go.Add<BushAmbush>();
            bush.leafExplosion1 = e.CreateObject("Leaves1").Add<ParticleSystem>();
            bush.leafExplosion2 = e.CreateObject("Leaves2").Add<ParticleSystem>();
            // With automatic play off, PlayCount counts only the bursts the bush itself starts.
            bush.leafExplosion1.PlayOnActivation = bush.leafExplosion2.PlayOnActivation = false;
        });
        engine.Frames(1);
        var animal = engine.CreateObject("Animal", new Vector3(5f, 0.5f, 0f));
        animal.Tag = tag;
        var body = animal.Add<SphereCollider>();

        engine.SendTrigger(bush.GameObject, body, ContactPhase.Enter);
        animal.Transform.Position = new Vector3(0f, 0.5f, -6f);
        engine.SendTrigger(bush.GameObject, body, ContactPhase.Exit);

        Assert.Equal(leaves ? 1 : 0, bush.leafExplosion1!.PlayCount);
        Assert.Equal(leaves ? 1 : 0, bush.leafExplosion2!.PlayCount);
        // Without a burst there is no position to compare.
        if (!leaves) return;
        Assert.Equal(2f, bush.leafExplosion1.Transform.Position.X, 2);
        Assert.Equal(-2f, bush.leafExplosion2.Transform.Position.Z, 2);
    }
}
