using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Tests.Routines;

public class DelayedCallTests
{
    private class PlaceBase : Behaviour
    {
        public int Ticks;
        public int Rings;

        // Private on the base: a call by name from the derived type must still find it.
        private void Tick() => Ticks++;

        private void Ring() => Rings++;
    }

    private sealed class Place : PlaceBase;

    private static (GameEngine, Place) Boot()
    {
        Place? place = null;
        var engine = EngineFixture.WithScene(e => place = e.CreateObject("Place").Add<Place>());
        return (engine, place!);
    }

    [Fact]
    public void APrivateBaseClassMethodIsCalledByName()
    {
        var (engine, place) = Boot();
        place.CallLater("Tick", 0.5f);
        Assert.True(place.IsCallPending("Tick"));
        engine.Frames(29);
        Assert.Equal(0, place.Ticks);
        engine.Frames(1);
        Assert.Equal(1, place.Ticks);
        Assert.False(place.IsCallPending("Tick"));
    }

    [Fact]
    public void RepeatingCallsFireOnTheirIntervalUntilCancelled()
    {
        var (engine, place) = Boot();
        place.CallRepeating("Ring", 0f, 0.25f);
        engine.Frames(60);
        Assert.InRange(place.Rings, 4, 5);
        place.CancelCall("Ring");
        var rings = place.Rings;
        engine.Frames(60);
        Assert.Equal(rings, place.Rings);
    }

    [Fact]
    public void DelayedCallsSurviveSwitchingTheObjectOff()
    {
        var (engine, place) = Boot();
        place.CallLater("Tick", 0.1f);
        place.GameObject.SetActive(false);
        engine.Frames(10);
        Assert.Equal(1, place.Ticks);
    }

    [Fact]
    public void AnUnknownNameIsLoggedWithTypeAndName()
    {
        var (engine, place) = Boot();
        place.CallLater("Tock", 0.1f);
        Assert.True(engine.Log.Contains("'Tock'"));
        Assert.True(engine.Log.Contains("Place"));
        Assert.False(place.IsCallPending("Tock"));
    }

    [Fact]
    public void DestroyingTheBehaviourDropsItsCalls()
    {
        var (engine, place) = Boot();
        place.CallLater("Tick", 0.1f);
        engine.Destroy(place.GameObject);
        engine.Frames(20);
        Assert.Equal(0, place.Ticks);
        Assert.Equal(0, engine.DelayedCalls.PendingCount);
    }

    [Fact]
    public void MoreCallsPendingThanEverBeforeAllocateNothingOnceTheQueueHasGrown()
    {
        // A crowd grazing: the number of calls pending at once sways about its usual level and now and then
        // tops every earlier one by a few.
        var (engine, place) = Boot();
        void Round(int calls)
        {
            for (var i = 0; i < calls; i++) place.CallLater("Tick", 0.05f);
            engine.Frames(4);
        }
        Round(40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var calls = 30; calls <= 44; calls++) Round(calls);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40 + (30 + 44) * 15 / 2, place.Ticks);
    }

    private sealed class Grazer : Behaviour
    {
        public int Grazed;
        public float Took;

        public void Graze() => Grazed++;

        public void Take(float amount) => Took += amount;
    }

    [Fact]
    public void ACrowdsFirstCallsTogetherAllocateNothing()
    {
        // Two hundred grazers built with the world, each setting out on its first graze in the same frame:
        // the queue has room for a call from every behaviour, and the method is readied when first scheduled.
        var grazers = new List<Grazer>();
        var engine = EngineFixture.WithScene(e =>
        {
            for (var i = 0; i < 200; i++) grazers.Add(e.CreateObject($"Grazer{i}").Add<Grazer>());
        });
        engine.Frames(2);
        grazers[0].CallLater(nameof(Grazer.Graze), 0f);
        engine.Frames(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var g in grazers) g.CallLater(nameof(Grazer.Graze), 0.1f);
        engine.Frames(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(grazers.Skip(1), g => Assert.Equal(1, g.Grazed));
    }

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(3, 3f)] // an int for a float parameter is widened, as reflection does
    [InlineData(null, 0f)] // no argument stands for the parameter's default
    public void ACallByNameHandsItsArgumentOn(object? argument, float took)
    {
        Grazer? grazer = null;
        var engine = EngineFixture.WithScene(e => grazer = e.CreateObject("Grazer").Add<Grazer>());

        Assert.True(engine.Dispatcher.Call(grazer!, nameof(Grazer.Take), argument));
        Assert.Equal(took, grazer!.Took);
    }

    [Fact]
    public void AnArgumentOfTheWrongKindIsLoggedNotThrown()
    {
        Grazer? grazer = null;
        var engine = EngineFixture.WithScene(e => grazer = e.CreateObject("Grazer").Add<Grazer>());

        Assert.False(engine.Dispatcher.Call(grazer!, nameof(Grazer.Take), "lots"));
        Assert.True(engine.Log.Contains("Grazer.Take"));
    }
}
