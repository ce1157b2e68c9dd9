/*
 * Checks how a collected reward becomes power, either through the mouth's frame-by-frame count-up
 * or in one go when that count-up is cut short or cannot run. Each test builds a scene with
 * HuntScene.Of, sets a starting power, calls CollectPower on the mouth and then steps the frames
 * by hand. The running total (Power), the saved total and the collectingPower flag are compared
 * along the way. The starting power has to be set before the call, because the expected totals
 * build on it.
 */
using System.Numerics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Hunt;

public class PowerCollectionTests
{
    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    /// <summary>
    /// Up to 50 the reward counts in ones, above that in twos with the odd unit last: 51 takes 25
    /// steps of two and one of one, so 26, and 300 takes 150.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 25)]
    [InlineData(50, 50)]
    [InlineData(51, 26)]
    [InlineData(300, 150)]
    public void ARewardAddsExactlyItsAmountInOneOrTwoUnitStepsWhileTheSaveHoldsItWholeFromTheStart(int prize, int steps)
    {
        var scene = HuntScene.Of(Animal.Lion);
        scene.Power = 40;
        var saved = 40 + prize;
        var from = scene.Engine.CreateObject("Reward").Transform;

        scene.Mouth.CollectPower(prize, from);
        var changes = 0;
        var before = scene.Power;
        var icons = scene.Mouth.powerIcons.Count(i => i.GameObject.ActiveSelf);
        // The limit of 400 frames leaves room for the 150 that the largest reward needs, and ends
        // the loop if the flag stays up.
        for (var frame = 0; frame < 400 && scene.Mouth.collectingPower; frame++)
        {
            Assert.Equal(saved, scene.SavedPower);
            if (scene.Power != before) changes++;
            before = scene.Power;
            scene.Frames(1);
        }

        Assert.False(scene.Mouth.collectingPower);
        Assert.Equal(40 + prize, scene.Power);
        Assert.Equal(40 + prize, scene.SavedPower);
        // The first step runs inside the call; each later frame adds one step.
        Assert.Equal(steps, changes + (prize > 0 ? 1 : 0));
        // This holds for the reward of 0 too, which takes no step but still sends an icon.
        Assert.True(icons >= 1, "no icon flew");
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void TwoRewardsAtOnceEachAddTheirAmountAndTheFlagStaysUpUntilBothAreDone(Animal animal)
    {
        var scene = HuntScene.Of(animal);
        scene.Power = 10;
        var from = scene.Engine.CreateObject("Reward").Transform;

        scene.Mouth.CollectPower(51, from);
        scene.Mouth.CollectPower(300, from);
        // The small one is done after 26 steps; the large one still counts.
        scene.Frames(40);
        Assert.True(scene.Mouth.collectingPower);
        // The two counts run side by side, so 240 frames in total cover the 150 steps of the
        // larger one.
        scene.Frames(200);

        Assert.False(scene.Mouth.collectingPower);
        Assert.Equal(10 + 51 + 300, scene.Power);
        Assert.Equal(10 + 51 + 300, scene.SavedPower);
    }

    [Theory]
    [InlineData(Animal.Croc, "death", 300)]
    [InlineData(Animal.Lion, "death", 45)]
    [InlineData(Animal.Bear, "scene change", 45)]
    [InlineData(Animal.Lion, "scene change", 300)]
    public void ACountUpCutShortCreditsAndSavesItsRemainderAtOnce(Animal animal, string cut, int prize)
    {
        var scene = HuntScene.Of(animal);
        scene.Power = 5;
        scene.Mouth.CollectPower(prize, scene.Engine.CreateObject("Reward").Transform);
        scene.Frames(10);
        // Proves that the count is under way, neither untouched nor finished, so the cut below
        // really has a remainder to credit.
        Assert.InRange(scene.Power, 6, 5 + prize - 1);

        if (cut == "death") scene.Mouth.GameObject.SetActive(false);
        else scene.Engine.Scenes.LoadNow(scene.Engine.Scenes.Registry.Get(0)!);

        Assert.Equal(5 + prize, scene.Engine.Prefs.GetInt(SaveKeys.PowerAmount(animal)));
        // After a scene change only the save is compared; the checks below concern the mouth's own
        // state after it was switched off.
        if (cut != "death") return;
        Assert.Equal(5 + prize, scene.Power);
        Assert.False(scene.Mouth.collectingPower);
        // Revived, the sensor does not count the rest a second time.
        scene.Mouth.GameObject.SetActive(true);
        scene.Frames(60);
        Assert.Equal(5 + prize, scene.Power);
    }

    [Fact]
    public void ARewardWhileTheMouthIsOffIsAddedAndSavedDirectly()
    {
        var scene = HuntScene.Of(Animal.Lion);
        scene.Power = 7;
        scene.Mouth.GameObject.SetActive(false);

        // No frame runs after this call, so the whole 200 has to land inside it.
        scene.Mouth.CollectPower(200, scene.Engine.CreateObject("Reward").Transform);

        Assert.Equal(207, scene.Power);
        Assert.Equal(207, scene.SavedPower);
        Assert.False(scene.Mouth.collectingPower);
    }

    [Fact]
    public void RewardIconsLeaveTheRewardsScreenPointEveryTenthOfASecondAndHideAtTheCounter()
    {
        var scene = HuntScene.Of(Animal.Lion);
        var from = scene.Engine.CreateObject("Reward", new Vector3(3f, 0f, 8f)).Transform;

        scene.Mouth.CollectPower(25, from);

        // The first icon leaves within the call itself, before a frame has run.
        var first = Assert.Single(scene.Mouth.powerIcons, i => i.GameObject.ActiveSelf);
        var start = Camera.Main(scene.Engine)!.WorldToScreen(from.Position);
        Assert.Equal(new Vector2(start.X, start.Y), new Vector2(first.Position.X, first.Position.Y));
        scene.Frames(30);
        // 25 one-unit steps take 25 frames: the loop sent an icon at 0, 0.1, 0.2, 0.3 and 0.4 s.
        Assert.False(scene.Mouth.collectingPower);
        Assert.Equal(5, scene.Mouth.powerIcons.Count(i => i.GameObject.ActiveSelf));
        scene.Frames(60);
        Assert.All(scene.Mouth.powerIcons, i => Assert.False(i.GameObject.ActiveSelf));
        var counter = scene.Manager.powerAmountText!.Rect.Rect.Center;
        // The first icon is hidden by now but keeps its last position, which shows where its
        // flight ended.
        Assert.Equal(counter, new Vector2(first.Position.X, first.Position.Y));
    }
}
