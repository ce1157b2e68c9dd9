/*
 * Checks that animator tables declare which parameters and states show a body pose and how far a
 * stride goes. One test boots each world and looks at the tables its rendered creatures really
 * carry. The other builds a one-object scene for each row of Cases, loads it, sets the parameters,
 * steps the engine once and only then reads the table's answers.
 */
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Scenes;

/// <summary>The window poses every creature from what its animator table declares, so the tables must say it.</summary>
public class DeclaredPoseTests
{
    [Theory]
    [MemberData(nameof(WorldSceneTests.Worlds), MemberType = typeof(WorldSceneTests))]
    public void EveryAnimatedCreatureOfAWorldDeclaresHowItMoves(int buildIndex)
    {
        using var host = EngineHost.Boot(new MemoryPreferenceStore(), GameScenes.CreateRegistry(), new EngineHostOptions { FirstScene = buildIndex });
        var models = host.Engine.GetSystem<Display>().Renderers.OfType<ModelRenderer>()
            .Where(m => m.GameObject.Get<Animator>()?.Controller is not null).ToList();

        // Assert.All passes on an empty list, so finding a model under the player's object first
        // keeps the next check from passing on nothing.
        Assert.Contains(models, m => m.Transform.Parent?.GameObject.CompareTag(PlayerPart.PlayerTag) == true);
        Assert.All(models, m => Assert.NotEmpty(m.GameObject.Get<Animator>()!.Controller!.Poses.MovingCues));
    }

    /// <summary>
    /// Each row gives a kind, the parameters to set, the expected stride and the complete set of
    /// poses; an empty array means that no pose may show.
    /// </summary>
    public static TheoryData<string, Action<Animator>, float, BodyPose[]> Cases => new()
    {
        { "Lion", a => a.SetFloat(PlayerAnimators.Magnitude, 0.6f), 0.6f, [] },
        { "Lion", a => a.SetTrigger(PlayerAnimators.Attack), 0f, [BodyPose.Attacking] },
        { "Croc", a => a.SetBool(PlayerAnimators.IsFighting, true), 0f, [BodyPose.Attacking] },
        { "Bear", a => a.SetBool(PlayerAnimators.IsEating, true), 0f, [BodyPose.Eating] },
        { "Lion", a => a.SetBool(PlayerAnimators.Drink, true), 0f, [BodyPose.Drinking] },
        { "Bear", a => a.SetBool(PlayerAnimators.Drink, true), 0f, [BodyPose.Drinking] },
        { "Croc", a => a.SetBool(PlayerAnimators.IsSwimming, true), 0f, [BodyPose.Swimming] },
        { "Croc", a => a.SetTrigger(PlayerAnimators.Dead), 0f, [BodyPose.Dead] },
        // Grazing is the herd's resting state; a flight keeps "IsWalking" but shows the run.
        { "zebra", _ => { }, 0f, [BodyPose.Eating] },
        { "zebra", a => a.SetBool(PreyAnimators.IsWalking, true), PreyAnimators.WalkStride, [] },
        { "deer", a => { a.SetBool(PreyAnimators.IsWalking, true); a.SetBool(PreyAnimators.IsRunning, true); }, PreyAnimators.RunStride, [] },
        // The grazing state plays on under a dead body; the window lays it down all the same.
        { "deer", a => a.SetBool(PreyAnimators.IsDead, true), 0f, [BodyPose.Dead, BodyPose.Eating] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachTableSaysWhichOfItsParametersAndStatesShowAPose(string kind, Action<Animator> set, float stride, BodyPose[] poses)
    {
        // A kind that parses as an Animal takes the player's table; other names, such as "zebra",
        // take a prey table.
        var controller = Enum.TryParse<Animal>(kind, out var animal) ? PlayerAnimators.For(animal) : PreyAnimators.Create(kind);
        Animator animator = null!;
        var engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Poses", e =>
        {
            animator = e.CreateObject(kind).Add<Animator>();
            animator.Controller = controller;
        }) });
        // Loading runs the scene's builder, which assigns animator, so it must come before set is
        // called.
        engine.Scenes.LoadNow(engine.Scenes.Registry.Get(0)!);

        set(animator);
        engine.Step(1f / 60f);

        Assert.Equal(stride, controller.Poses.Stride(animator), 3);
        // Poses left out of the row must not show: the dead deer has to answer true for Dead and
        // Eating and false for the rest.
        Assert.All(Enum.GetValues<BodyPose>(), p => Assert.Equal(poses.Contains(p), controller.Poses.Shows(animator, p)));
    }
}
