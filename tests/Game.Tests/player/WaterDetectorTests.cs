/*
 * Puts a bear in a hand-built world with one trigger box tagged and layered as a water bottom, and
 * checks that isInWater falls from 1 towards 0 over the box and climbs back on land, and that
 * running there trades the dust for the splash.
 */
using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

public class WaterDetectorTests
{
    [Fact]
    public void OverAWaterBottomTheBearsDustTurnsIntoSplashAndBackOnLand()
    {
        var world = PlayerWorld.Of(Animal.Bear, extra: e =>
        {
            // Centred at y -0.45 with a height of 1, the box tops out at y 0.05, just above the
            // bear's height of 0. It spans z 20 to 40, so z 30 is inside and z -30 is far outside.
            var go = e.CreateObject(PlayerPart.WaterBottomTag, new Vector3(0f, -0.45f, 30f));
            go.Tag = PlayerPart.WaterBottomTag;
            go.Layer = e.Layers.IndexOf("Water");
            var box = go.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(40f, 1f, 20f);
        });
        var bear = (PlayerControllerBear)world.Controller;
        Assert.Equal(1f, bear.isInWater);

        bear.Transform.Position = new Vector3(0f, 0f, 30f);
        world.Engine.Frames(180);
        // The value eases instead of jumping: after 180 frames about 0.04 of it is left, and back
        // on land it has reached about 0.96.
        Assert.InRange(bear.isInWater, 0.03f, 0.05f);

        world.Push(new Vector2(0f, 150f));
        world.Hold(20);
        Assert.True(bear.waterSplashParticle!.LocalScale.X > 0.5f);
        Assert.True(bear.dustParticle!.LocalScale.X < 0.2f);
        world.Release();

        bear.Transform.Position = new Vector3(0f, 0f, -30f);
        world.Engine.Frames(180);
        Assert.InRange(bear.isInWater, 0.95f, 0.97f);
    }
}
