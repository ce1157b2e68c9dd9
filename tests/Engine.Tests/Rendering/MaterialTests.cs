/*
 * Checks how a material stores named properties, copies itself and blends two others. The tests
 * work on bare Material objects without an engine, and read values back by name or through Color,
 * which is the property called MainColorName.
 */
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.Tests.Rendering;

public class MaterialTests
{
    private const string Growth = "Vector1_d0a06acdc9684a7eaf3fbd33a30fde97";

    [Fact]
    public void PropertiesByNameWithNeutralReadsWhenAbsent()
    {
        var m = new Material("Tree");

        Assert.Equal(0f, m.GetFloat(Growth));
        Assert.Equal(Color.White, m.GetColor("_Emission"));
        Assert.False(m.HasProperty(Growth));

        m.SetFloat(Growth, 1f);
        m.Color = Color.Red;

        Assert.Equal(1f, m.GetFloat(Growth));
        Assert.Equal(Color.Red, m.GetColor(Material.MainColorName));
    }

    [Fact]
    public void ACopyIsIndependent()
    {
        var m = new Material("Rock", Color.Gray);
        m.SetFloat("_Gloss", 0.2f);

        var copy = m.Copy();
        copy.SetFloat("_Gloss", 0.9f);
        copy.Color = Color.Black;

        Assert.Equal(0.2f, m.GetFloat("_Gloss"));
        Assert.Equal(Color.Gray, m.Color);
        Assert.Equal("Rock", copy.Name);
    }

    [Fact]
    public void LerpBlendsEveryPropertyOfBothEnds()
    {
        var plain = new Material("Plain", Color.Black);
        plain.SetFloat("_Glow", 0f);
        var glowing = new Material("Glow", Color.White);
        glowing.SetFloat("_Glow", 2f);
        // The target has no _Glow yet, so Lerp has to create the property from the two ends.
        var target = new Material("Shrine");

        // A quarter of the way from 0 to 2 is 0.5, and from black to white 0.25 in each channel.
        target.Lerp(plain, glowing, 0.25f);
        Assert.Equal(0.5f, target.GetFloat("_Glow"));
        Assert.Equal(0.25f, target.Color.R, 5);

        // The factor is clamped to 1, so 7 gives the far end's 2 and not 14.
        target.Lerp(plain, glowing, 7f);
        Assert.Equal(2f, target.GetFloat("_Glow"));
    }
}
