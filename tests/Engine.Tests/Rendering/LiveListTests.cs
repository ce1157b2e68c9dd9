/*
 * Checks that the systems' lists of live components stay exact while objects are switched on and
 * off. One test has an object switch itself off from within its own enable hook and then looks for
 * leftovers in the display, UI and animation systems. The other switches hundreds of models in a
 * shuffled order and compares the display's list with the objects' own state.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.Rendering;

public class LiveListTests
{
    /// <summary>Turns a request down at once, as the ad-break overlay does when it is paced out.</summary>
    private sealed class Refuser : Behaviour
    {
        /// <summary>
        /// This runs inside the SetActive(true) call, so the object goes off while that call is
        /// still under way.
        /// </summary>
        protected internal override void OnEnable() => GameObject.SetActive(false);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectThatSwitchesItselfOffInItsEnableHookLeavesNoTrace(bool refuserFirst)
    {
        GameObject? overlay = null;
        var engine = EngineFixture.WithScene(e =>
        {
            overlay = e.CreateObject("InterTimer");
            // The hook's place among the components matters: added first, it can run before the
            // others are registered, added last, after them. Neither order may leave an entry
            // behind.
            if (refuserFirst) overlay.Add<Refuser>();
            overlay.Add<Canvas>();
            overlay.Add<ShapeRenderer>();
            overlay.Add<Animator>().Controller = new AnimatorController("timer").State("Count", 1f);
            if (!refuserFirst) overlay.Add<Refuser>();
            overlay.SetActive(false);
        });

        overlay!.SetActive(true);
        engine.Frames(2);

        Assert.False(overlay.ActiveSelf);
        Assert.Empty(engine.GetSystem<Display>().Renderers);
        Assert.Empty(engine.GetSystem<UiSystem>().Canvases);
        Assert.Empty(engine.GetSystem<AnimationSystem>().Animators);
    }

    [Fact]
    public void HundredsOfCopiesComeAndGoInAnyOrder()
    {
        var objects = new List<GameObject>();
        var engine = EngineFixture.WithScene(e =>
        {
            for (var i = 0; i < 300; i++)
            {
                var go = e.CreateObject("Zebra" + i);
                go.Add<ModelRenderer>().Kind = "zebra";
                objects.Add(go);
            }
        });
        var display = engine.GetSystem<Display>();
        // The fixed seed gives the same shuffles on each run, so a failure can be repeated.
        var rng = new Random(3);

        foreach (var go in objects.OrderBy(_ => rng.Next()).Take(200)) go.SetActive(false);
        // The 120 are drawn from all 300 objects, so some are already on and get a second
        // SetActive(true), which must not list them twice.
        foreach (var go in objects.OrderBy(_ => rng.Next()).Take(120)) go.SetActive(true);

        var expected = objects.Where(o => o.ActiveInHierarchy).Select(o => (Renderer)o.Get<ModelRenderer>()!).ToHashSet();
        Assert.Equal(expected.Count, display.Renderers.Count);
        // SetEquals ignores duplicates, so the count above is what catches a renderer listed
        // twice.
        Assert.True(expected.SetEquals(display.Renderers));
    }
}
