/*
 * Checks that a model's pose is read correctly from its animator for player animals and prey. Each
 * case sets one parameter or none on a freshly loaded animator, steps the engine once so that the
 * controller can react, and compares the whole pose, so a flag that is wrongly on fails too.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Scenes;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;

namespace Fernmoor.Desktop.Tests;

public class ModelPoserTests
{
    public static TheoryData<string, Action<Animator>, float, bool, bool, bool, bool> Cases => new()
    {
        { "Lion", _ => { }, 0f, false, false, false, false },
        { "Lion", a => a.SetFloat(PlayerAnimators.Magnitude, 3f), 1.6f, false, false, false, false },
        { "Bear", a => a.SetBool(PlayerAnimators.Drink, true), 0f, true, false, false, false },
        { "Croc", a => a.SetTrigger(PlayerAnimators.Attack), 0f, false, false, true, false },
        { "Croc", a => a.SetBool(PlayerAnimators.IsSwimming, true), 0f, false, false, false, true },
        { "zebra", a => a.SetBool(PreyAnimators.IsRunning, true), PreyAnimators.RunStride, false, false, false, false },
        { "zebra", a => a.SetBool(PreyAnimators.IsDead, true), 0f, true, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheModelIsPosedFromWhatItsTableDeclares(string kind, Action<Animator> set, float stride, bool headDown, bool fallen, bool attacking, bool swimming)
    {
        // The kind picks the table: a name that parses as an Animal gets a player controller,
        // while "zebra" does not parse and gets a prey one.
        var controller = Enum.TryParse<Animal>(kind, out var animal) ? PlayerAnimators.For(animal) : PreyAnimators.Create(kind);
        Animator animator = null!;
        // The animator is assigned inside the scene's builder, so it stays null until LoadNow has
        // run.
        var scenes = new SceneRegistry().Add(0, "Poses", e => (animator = e.CreateObject(kind).Add<Animator>()).Controller = controller);
        var engine = new GameEngine(new GameEngineOptions { Scenes = scenes });
        engine.Scenes.LoadNow(scenes.Get(0)!);

        set(animator);
        engine.Step(1f / 60f);

        Assert.Equal(new ModelPoser.Pose(stride, headDown, fallen, attacking, swimming), ModelPoser.Read(animator));
        // Without an animator the pose is the default one: stride 0 and each flag false.
        Assert.Equal(default, ModelPoser.Read(null));
    }
}
