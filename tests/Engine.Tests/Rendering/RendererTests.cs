/*
 * Checks the link between renderers, their materials and the Display system. The tests build small
 * scenes, change a renderer or its object, and then read Display.Renderers, Display.StaticVersion
 * or the colours. A material set through Material is shared by reference, while OwnMaterial gives
 * the renderer a private one, and the two middle tests rest on that difference.
 */
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void TheDisplayListsOnlyLiveRenderers()
    {
        ShapeRenderer? rock = null, tree = null;
        ModelRenderer? lion = null;
        var engine = EngineFixture.WithScene(e =>
        {
            rock = e.CreateObject("Rock").Add<ShapeRenderer>();
            tree = e.CreateObject("Tree").Add<ShapeRenderer>();
            lion = e.CreateObject("Lion").Add<ModelRenderer>();
            lion.Kind = "lion";
        });
        var display = engine.GetSystem<Display>();
        Assert.Equal(3, display.Renderers.Count);

        // Two ways out of the list are tried side by side: disabling the component and switching
        // off its whole object. No frame is stepped before the check, so both must take effect at
        // once.
        rock!.Enabled = false;
        tree!.GameObject.SetActive(false);
        Assert.Equal([lion!], display.Renderers);

        tree.GameObject.SetActive(true);
        engine.Destroy(lion!.GameObject);
        // A frame runs before the list is read, so the test does not require Destroy to take
        // effect within the call.
        engine.Frames(1);
        Assert.Equal([tree], display.Renderers);
    }

    [Fact]
    public void SwappingAndOwningMaterials()
    {
        var shared = new Material("Zebra", Color.White);
        var shine = new Material("Shine", Color.Red);
        ShapeRenderer? a = null, b = null;
        EngineFixture.WithScene(e =>
        {
            a = e.CreateObject("A").Add<ShapeRenderer>();
            b = e.CreateObject("B").Add<ShapeRenderer>();
            a.Material = shared;
            b.Material = shared;
        });

        // Assigning replaces the reference on this renderer and writes nothing into the shared
        // material.
        a!.Material = shine;
        Assert.Equal(Color.Red, a.Color);
        // Going back to the shared material first matters: the private copy taken next must then
        // be separate from the very material that b still uses.
        a.Material = shared;

        // A private copy changes one object only.
        a.OwnMaterial.Color = Color.Black;
        Assert.Equal(Color.Black, a.Color);
        Assert.Equal(Color.White, b!.Color);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void CopiesShareSharedMaterialsButNotPrivateOnes()
    {
        var shared = new Material("Grass");
        ShapeRenderer? plain = null, owned = null;
        var engine = EngineFixture.WithScene(e =>
        {
            plain = e.CreateObject("Plain").Add<ShapeRenderer>();
            plain.Material = shared;
            owned = e.CreateObject("Owned").Add<ShapeRenderer>();
            // Touching OwnMaterial is what makes this renderer's material private before it is
            // cloned.
            owned.OwnMaterial.Color = Color.Green;
        });

        var plainCopy = engine.Instantiate(plain!.GameObject).Get<ShapeRenderer>()!;
        var ownedCopy = engine.Instantiate(owned!.GameObject).Get<ShapeRenderer>()!;
        // Were the private material shared with the clone, this write would turn the source object
        // blue as well.
        ownedCopy.OwnMaterial.Color = Color.Blue;

        Assert.Same(shared, plainCopy.Material);
        Assert.Equal(Color.Green, owned.Color);
        Assert.Equal(Color.Blue, ownedCopy.Color);
    }

    [Fact]
    public void StaticSceneryChangesBumpTheStaticVersion()
    {
        ShapeRenderer? rock = null;
        var engine = EngineFixture.WithScene(e =>
        {
            rock = e.CreateObject("Rock").Add<ShapeRenderer>();
            rock.IsStatic = true;
        });
        var display = engine.GetSystem<Display>();
        // The version is sampled after each change with no frame in between, so each setter must
        // raise it by itself. The comparison is strict but does not fix the size of the step.
        var v0 = display.StaticVersion;

        rock!.GameObject.SetActive(false);
        var v1 = display.StaticVersion;
        rock.GameObject.SetActive(true);
        var v2 = display.StaticVersion;
        rock.Material = new Material("Opened stone");
        var v3 = display.StaticVersion;
        // Leaving the static set counts as a change too, although the flag is already false once
        // the setter is done.
        rock.IsStatic = false;

        Assert.True(v1 > v0 && v2 > v1 && v3 > v2 && display.StaticVersion > v3);
    }
}
