/*
 * Exercises two engine services: looking up components by type, interface, tag or name, and
 * copying an object tree with Instantiate. Tests build a scene through EngineFixture.WithScene,
 * capture references inside the build lambda, then query the loaded engine. Base, Derived and
 * IMark form a small class chain with an interface, so exact and assignable lookups give different
 * answers. Linker carries the references and values whose treatment during a copy is compared
 * between template and copy.
 */
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tests.Core;

public class FindAndCopyTests
{
    private interface IMark;

    private class Base : Behaviour;

    private sealed class Derived : Base, IMark;

    private sealed class Linker : Behaviour
    {
        public GameObject? Inside;
        public Transform? InsideTransform;
        public Linker? Self;
        public IMark? InsideMark;
        public GameObject? Outside;
        public List<GameObject> Pool = new();
        public int[] Numbers = [1, 2, 3];
        public float Speed;
    }

    [Fact]
    public void FindByTypeIsExact()
    {
        var engine = EngineFixture.WithScene(e => e.CreateObject("D").Add<Derived>());
        // The scene's one component is a Derived, so an exact match on Base finds nothing, while
        // the assignable search below counts that same component once.
        Assert.Null(engine.Find<Base>());
        Assert.NotNull(engine.Find<Derived>());
        Assert.Single(engine.FindAllAssignable<Base>());
    }

    [Fact]
    public void LookupsByAnInterfaceFindTheComponentsThatImplementIt()
    {
        GameObject? root = null, leaf = null;
        var engine = EngineFixture.WithScene(e =>
        {
            root = e.CreateObject("Den");
            leaf = e.CreateObject("Cub", root.Transform);
            leaf.Add<Linker>();
            root.Add<Derived>();
            var hidden = e.CreateObject("Hidden");
            hidden.Add<Derived>();
            hidden.SetActive(false);
        });
        var mark = root!.Get<Derived>();
        Assert.Same(mark, root.Get<IMark>());
        Assert.Null(leaf!.Get<IMark>());
        // Cub carries a Linker but no IMark, so the upward search goes on to Den and returns the
        // parent's component.
        Assert.Same(mark, leaf.GetInParent<IMark>());
        Assert.Same(mark, root.GetInChildren<IMark>());
        // Hidden is switched off, so its mark counts only on request: one result here, two with
        // includeInactive.
        Assert.Single(engine.FindAllAssignable<IMark>());
        Assert.Equal(2, engine.FindAllAssignable<IMark>(includeInactive: true).Count);
        Assert.Same(mark, engine.FindAssignable<IMark>());
        Assert.Null(engine.FindAssignable<IDisposable>(includeInactive: true));
        // With Den off as well, no active mark is left; the inactive search then returns Den's
        // mark rather than Hidden's.
        root.SetActive(false);
        Assert.Null(engine.FindAssignable<IMark>());
        Assert.Same(mark, engine.FindAssignable<IMark>(includeInactive: true));
    }

    [Fact]
    public void FindSkipsInactiveUnlessAsked()
    {
        var engine = EngineFixture.WithScene(e =>
        {
            var go = e.CreateObject("Hidden");
            go.Tag = "Hole";
            go.Add<Derived>();
            go.SetActive(false);
        });
        Assert.Null(engine.Find<Derived>());
        Assert.NotNull(engine.Find<Derived>(includeInactive: true));
        Assert.Null(engine.FindWithTag("Hole"));
        Assert.NotNull(engine.FindByName("Hidden", includeInactive: true));
    }

    [Fact]
    public void ACopyRemapsLinksInsideItselfAndKeepsLinksOutside()
    {
        GameObject? template = null, outside = null;
        var engine = EngineFixture.WithScene(e =>
        {
            outside = e.CreateObject("Den");
            template = e.CreateObject("ZebraMeat");
            var child = e.CreateObject("Bone", template.Transform);
            child.Transform.LocalPosition = new Vector3(0, 1, 0);
            var l = template.Add<Linker>();
            l.Inside = child;
            l.InsideTransform = child.Transform;
            l.Self = l;
            l.InsideMark = child.Add<Derived>();
            l.Outside = outside;
            l.Pool.Add(child);
            l.Speed = 3.5f;
            template.SetActive(false);
        });

        var copy = engine.Instantiate(template!, position: new Vector3(5, 0, 5));
        var cl = copy.Get<Linker>()!;
        var tl = template!.Get<Linker>()!;

        Assert.Contains("ZebraMeat", copy.Name);
        // The template was switched off during the build, and the copy takes over that state.
        Assert.False(copy.ActiveSelf);
        Assert.NotSame(tl, cl);
        // Links to the child must lead to the copy's own child; left pointing at the template's,
        // they would let the copy change its template.
        Assert.Same(copy.Transform.GetChild(0).GameObject, cl.Inside);
        Assert.Same(copy.Transform.GetChild(0), cl.InsideTransform);
        Assert.Same(cl, cl.Self);
        Assert.Same(copy.Transform.GetChild(0).GameObject.Get<IMark>(), cl.InsideMark);
        Assert.NotNull(cl.InsideMark);
        // Den is not part of the copied tree, so both Linkers share the one object.
        Assert.Same(outside, cl.Outside);
        // The containers are new instances, and list elements are remapped just as single fields
        // are.
        Assert.NotSame(tl.Pool, cl.Pool);
        Assert.Same(cl.Inside, cl.Pool[0]);
        Assert.NotSame(tl.Numbers, cl.Numbers);
        Assert.Equal(tl.Numbers, cl.Numbers);
        Assert.Equal(3.5f, cl.Speed);
        // The child keeps its local offset: (5, 0, 5) plus (0, 1, 0) gives (5, 1, 5).
        Assert.Equal(new Vector3(5, 1, 5), copy.Transform.GetChild(0).Position);
    }
}
