/*
 * Checks which shapes count as static scenery and when they may hide the animal from the eye.
 * Scene builds a small engine with a rock, a far tree and a moving cart, and the tests prepare
 * geometry from its display. That geometry is a snapshot: Fits tells whether it still matches the
 * display, and a new Prepare is needed once it does not.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Scenes;

namespace Fernmoor.Desktop.Tests;

public class StaticSceneryTests
{
    private static readonly Vector3 Eye = new(0f, 10f, -20f);
    private static readonly Vector3 Animal = new(0f, 1f, 0f);

    /// <summary>A scene of two static boxes (one on the eye's line to the animal when asked) and a moving one.</summary>
    private static GameEngine Scene(bool inTheWay)
    {
        var scenes = new SceneRegistry().Add(0, "Scenery", e =>
        {
            // Halfway from the eye to the animal the line is at y = (10 + 1) / 2 = 5.5 and z =
            // -10, the very centre of the rock. The other place is 30 to the side, clear of the
            // line.
            Shape(e, "rock", inTheWay ? new Vector3(0f, 5.5f, -10f) : new Vector3(30f, 1f, -10f), isStatic: true);
            Shape(e, "far tree", new Vector3(200f, 2f, 200f), isStatic: true);
            // The cart crosses the line too: at z = -12 the line is at y = 6.4, inside a box
            // reaching from 4.5 to 6.5. So when the rock is away, just its not being static keeps
            // it from hiding the animal.
            Shape(e, "cart", new Vector3(0f, 5.5f, -12f), isStatic: false);
        });
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes });
        engine.Scenes.LoadNow(scenes.Get(0)!);
        return engine;
    }

    private static void Shape(GameEngine engine, string name, Vector3 at, bool isStatic)
    {
        var go = engine.CreateObject(name);
        go.Transform.Position = at;
        var r = go.Add<ShapeRenderer>();
        r.Size = new Vector3(2f);
        r.IsStatic = isStatic;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnlyStaticShapesOnTheEyesLineMayHideTheAnimal(bool inTheWay, bool hidden)
    {
        var geometry = StaticScenery.Prepare(Scene(inTheWay).GetSystem<Display>());

        // The rock and the far tree; the cart is left out.
        Assert.Equal(2, geometry.Shapes);
        Assert.Equal(hidden, geometry.MayHide(Eye, Animal, 1f));
        // Seen from the other side, the rock stands behind the animal.
        Assert.False(geometry.MayHide(new Vector3(0f, 10f, 20f), Animal, 1f));
    }

    [Fact]
    public void GeometryBuiltAheadNoLongerFitsOnceTheSceneryChanges()
    {
        var engine = Scene(inTheWay: false);
        var display = engine.GetSystem<Display>();
        var geometry = StaticScenery.Prepare(display);
        Assert.True(geometry.Fits(display));

        Shape(engine, "new rock", new Vector3(5f, 1f, 5f), isStatic: true);
        // The new shape is added after the scene was loaded, and a frame passes before the display
        // is asked again.
        engine.Step(1f / 60f);

        Assert.False(geometry.Fits(display));
        Assert.Equal(3, StaticScenery.Prepare(display).Shapes);
    }
}
