/*
 * Checks when BlobShadow.TryPlace agrees to place a shadow for a model over level ground, and with
 * what reach and height. Each row varies the model's height, scale, alpha or shadow flag; one
 * value out of range is enough for a refusal.
 */
using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.Tests.Rendering;

public class BlobShadowTests
{
    [Theory]
    [InlineData(0f, 1f, 1f, true, true)]
    [InlineData(5.9f, 1f, 1f, true, true)]
    [InlineData(6.5f, 1f, 1f, true, false)]
    // Half in its hole, still in sight; sunk five under the den's hole, out of it.
    [InlineData(-0.2f, 1f, 1f, true, true)]
    [InlineData(-5f, 1f, 1f, true, false)]
    [InlineData(0f, 0f, 1f, true, false)]
    [InlineData(0f, 1f, 0f, true, false)]
    [InlineData(0f, 1f, 1f, false, false)]
    public void OnlyAVisibleObjectNearTheGroundCastsAShadow(float aboveGround, float scale, float alpha, bool casts, bool expected)
    {
        // The origin's Y of 2 is the ground height, so the model stands at 2 + aboveGround; 5.9
        // still casts and 6.5 does not.
        var field = new HeightField(3, 3, 40f, 40f, new Vector3(-20f, 2f, -20f));
        ModelRenderer model = null!;
        EngineFixture.WithScene(e =>
        {
            model = e.CreateObject("Meat", new Vector3(3f, 2f + aboveGround, 4f)).Add<ModelRenderer>();
            model.Transform.LocalScale = new Vector3(scale);
            model.Color = model.Color with { A = alpha };
            model.CastShadows = casts;
        });

        Assert.Equal(expected, BlobShadow.TryPlace(model, field, 1.5f, out var reach, out var ground));
        if (!expected) return;
        Assert.Equal(1.5f * scale, reach);
        Assert.Equal(2f, ground);
    }
}
