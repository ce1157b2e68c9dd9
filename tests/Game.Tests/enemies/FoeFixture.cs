using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Tests.Enemies;

/// <summary>
/// A bare scene for the vehicles and throwers: an empty engine, a player body tagged "PlayerAttacker" with the
/// crocodile's controller (no game manager, so play runs), and a bullet hit box tagged "BulletTaker" on it.
/// </summary>
internal sealed class FoeFixture
{
    public const float Frame = 1f / 50f;

    public GameEngine Engine { get; }
    public Transform Player { get; }
    public PlayerControllerBase Controller { get; }
    public Collider BulletTaker { get; }

    public FoeFixture()
    {
        Engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Foes", _ => { }) });
        Engine.Scenes.LoadNow(Engine.Scenes.Registry.Get(0)!);
        var player = Engine.CreateObject("Player", new Vector3(0f, 0f, -50f));
        player.Tag = "PlayerAttacker";
        player.Add<RigidBody>().IsKinematic = true;
        player.Add<SphereCollider>().IsTrigger = true;
        // Apart from the body, so its mover never puts the body back where it walked.
        Controller = Engine.CreateObject("PlayerController").Add<PlayerControllerCroc>();
        var taker = Engine.CreateObject("BulletTaker", player.Transform);
        taker.Tag = "BulletTaker";
        taker.Layer = 13;
        Engine.Layers.SetCollide(13, 8, false);
        BulletTaker = taker.Add<SphereCollider>();
        BulletTaker.IsTrigger = true;
        Player = player.Transform;
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>A kinematic trigger with a tag, as a zone or another foe's sensor would be.</summary>
    public GameObject Zone(string name, string tag, Vector3 at, float radius = 1f)
    {
        var go = Engine.CreateObject(name, at);
        go.Tag = tag;
        go.Add<SphereCollider>().Radius = radius;
        go.Get<SphereCollider>()!.IsTrigger = true;
        go.Add<RigidBody>().IsKinematic = true;
        return go;
    }

    public float Health => Controller.healthAmount * Controller.maxHealth;

    public int Errors(string part) => Engine.Log.Recent.Count(e => e.Level == Fernmoor.Engine.Core.LogLevel.Error && e.Message.Contains(part));
}
