/*
 * Runs the worlds' small scripts inside a launched game and checks their effect after a number of
 * frames or seconds. Most tests launch the lion's world, build objects with Make, attach the
 * script under test and then let the engine advance, since the scripts act while it runs. The
 * developer tests set BootOptions before launching, because the overlays are brought in, or left
 * out, at boot. They look at both the console's own queue and the labels drawn from it.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Progression;

namespace Fernmoor.Game.Tests.Game;

/// <summary>The worlds' small scripts, run in a lion's world, and the developer overlays that only the developer option brings.</summary>
public class WorldScriptTests : ProgressionTestBase
{
    /// <summary>
    /// Position is set after the parent, so the object ends up at the given place whatever parent
    /// it has.
    /// </summary>
    private GameObject Make(string name, Vector3 at, Transform? parent = null)
    {
        var go = Game.Engine.CreateObject(name, parent);
        go.Transform.Position = at;
        return go;
    }

    [Fact]
    public void ADisablerFarAlongZAtTheCamerasXStaysShownAndHidesFarAlongX()
    {
        LaunchAt(Animal.Lion, 100);
        var cam = Camera.Main(Game.Engine)!.Transform;
        var holder = Make("Far", cam.Position + new Vector3(0f, 0f, 500f));
        var group = Make("Group", holder.Transform.Position, holder.Transform);
        holder.Add<Disabler>().dis = 30f;
        Game.Step(2);
        Assert.True(group.ActiveSelf);

        // Only the X gap counts: 500 along Z left the group shown, while 31 along X is just over
        // the limit of 30. The script sits on the holder and switches the child.
        holder.Transform.Position = cam.Position + new Vector3(31f, 0f, 0f);
        Game.Step(2);
        Assert.False(group.ActiveSelf);
    }

    [Fact]
    public void AVanisherSwitchedOffAndOnStartsItsTwelveSecondsAnew()
    {
        LaunchAt(Animal.Lion, 100);
        var go = Make("Vanishing", Vector3.Zero);
        go.Add<Vanisher>();
        Game.RunSeconds(8);
        go.SetActive(false);
        go.SetActive(true);
        // Had the first 8 seconds counted, the object would vanish 4 seconds after being switched
        // on again. It must still be there at 11.8 and be gone at 12.2.
        Game.RunSeconds(11.8);
        Assert.True(go.ActiveSelf);
        Game.RunSeconds(0.4);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void APlantEnteredWhileItReturnsKeepsReturningUntilAtRest()
    {
        LaunchAt(Animal.Lion, 100);
        var plant = Game.Engine.FindAll<PlantRotator>().First();
        var rest = plant.Transform.Rotation;
        void Send(ContactPhase phase) => Game.Engine.SendTrigger(plant.GameObject, PlayerCollider, phase);

        Send(ContactPhase.Enter);
        Game.RunSeconds(1);
        var bent = MathX.Angle(rest, plant.Transform.Rotation);
        Assert.InRange(bent, 10f, 32f);
        Send(ContactPhase.Exit);
        Game.Step(3);
        Assert.False(plant.itsStable);

        // The plant is still on its way back, so this contact is ignored: lionIsAround stays false
        // and the return runs on until the plant rests close to its first rotation.
        Send(ContactPhase.Enter);
        Assert.False(plant.lionIsAround);
        Game.RunSeconds(3);
        Assert.True(plant.itsStable);
        Assert.InRange(MathX.Angle(rest, plant.Transform.Rotation), 0f, 4f);
    }

    [Fact]
    public void AScaleFixerUnderAParentOfXScaleTwoHalvesItsFirstScale()
    {
        LaunchAt(Animal.Lion, 100);
        var parent = Make("Parent", Vector3.Zero);
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var child = Make("Child", Vector3.Zero, parent.Transform);
        child.Transform.LocalScale = new Vector3(3f, 4f, 5f);
        // The child is off while the script is added, so its parent is already set when switching
        // on runs it.
        child.SetActive(false);
        child.Add<ScaleFixer>().parent = parent.Transform;
        child.SetActive(true);
        // Every axis is divided by the parent's X scale of 2, including Y and Z, where the
        // parent's scale is 1: (3, 4, 5) becomes (1.5, 2, 2.5).
        Assert.Equal(new Vector3(1.5f, 2f, 2.5f), child.Transform.LocalScale);
    }

    [Fact]
    public void AWorldButtonRunsWhatItsButtonsClickRuns()
    {
        LaunchAt(Animal.Lion, 100);
        var clicks = 0;
        var button = Make("Button", Vector3.Zero).Add<Button>();
        button.OnClick.Add(() => clicks++);
        var world = Make("WorldButton", Vector3.Zero).Add<WorldButton>();
        world.theButton = button;
        world.ClickTheButton();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheConsoleKeepsTheFifteenNewestLinesAndAnExceptionTakesTwo()
    {
        BootOptions = new GameBootOptions { Dev = true };
        LaunchAt(Animal.Lion, 100);
        var console = Game.Engine.Find<DebugOnScreen>()!;
        for (var i = 0; i < 20; i++) Game.Engine.Log.Info("line " + i);
        Assert.Equal(15, console.myLogQueue.Count);
        Assert.Equal("[Info] : line 5", console.myLogQueue.First());
        Assert.Equal("[Info] : line 19", console.myLogQueue.Last());

        try
        {
            // The exception has to be thrown, not just created, because only then does it have a
            // stack trace, and the second console line must name this method from that trace.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            Game.Engine.Log.Exception(e, "Test");
        }
        var lines = console.myLogQueue.ToList();
        Assert.Equal(15, lines.Count);
        Assert.Equal("[Error] : Test: InvalidOperationException: boom", lines[^2]);
        Assert.Contains(nameof(TheConsoleKeepsTheFifteenNewestLinesAndAnExceptionTakesTwo), lines[^1]);
        Assert.Equal("[Info] : line 7", lines[0]);

        Game.Step();
        var overlay = Game.Engine.GetSystem<DebugOverlay>().Labels;
        Assert.Contains(overlay, l => l.Text == "\n" + string.Join("\n", lines));
        Assert.Contains(overlay, l => l.Text.EndsWith(" fps)", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOverlaysComeOnlyWithTheDeveloperOption(bool dev)
    {
        BootOptions = new GameBootOptions { Dev = dev };
        LaunchAt(Animal.Croc, 100);
        Game.Engine.Log.Info("something a player should not read");
        Game.Step();
        Assert.Equal(dev, Game.Engine.Find<DebugOnScreen>() is not null);
        Assert.Equal(dev, Game.Engine.Find<MobileUtileScript>() is not null);
        // Checks the drawn labels as well as the components, so a log line cannot reach a player's
        // screen by another way.
        Assert.Equal(dev, Game.Engine.GetSystem<DebugOverlay>().Labels.Any(l => l.Text.Contains("something a player", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheConsoleGoesAlongToTheNextWorldAndThereIsStillOne()
    {
        BootOptions = new GameBootOptions { Dev = true };
        LaunchAt(Animal.Lion, 100);
        var console = Game.Engine.Find<DebugOnScreen>()!;
        Game.Engine.Scenes.Load(GameScenes.Croc);
        Game.Step(3);
        Assert.Equal(GameScenes.Croc, Game.ActiveSceneIndex);
        // The same console object must survive the scene change, and the new world must not add
        // its own: two consoles would each log and draw every line.
        Assert.Same(console, Assert.Single(Game.Engine.FindAll<DebugOnScreen>()));
        Assert.Single(Game.Engine.FindAll<MobileUtileScript>());
    }
}
