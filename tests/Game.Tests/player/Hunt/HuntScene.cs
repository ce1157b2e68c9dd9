/*
 * Builds a small world for one animal and hands tests its mouth, manager, controller and den hole.
 * Of lays out the anchors, then creates the ground and the hole, runs the state, player and hunt
 * builders on one shared context, steps two frames and only then looks the parts up. Tests act on
 * the result by sending pieces and trigger contacts to the mouth and stepping frames, with no
 * steering.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Hunt;

/// <summary>
/// A flat world built by the real parts (game state, player, hunt) around a den hole and one herd per meat
/// type, small enough to reach everything by hand.
/// </summary>
internal sealed class HuntScene
{
    public static readonly Vector3 HolePosition = new(0f, 0f, -20f);
    public static readonly Vector3 HerdCentre = new(0f, 0f, 40f);

    /// <summary>
    /// Single makes construction fail at once if the world holds no mouth or manager, or more than
    /// one.
    /// </summary>
    private HuntScene(GameEngine engine)
    {
        Engine = engine;
        Mouth = engine.FindAllAssignable<PlayerSecondSensorBase>().Single();
        Manager = engine.FindAllAssignable<AnimalGameManager>().Single();
        Hole = engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Collider>()!;
    }

    public GameEngine Engine { get; }

    public PlayerSecondSensorBase Mouth { get; }

    public AnimalGameManager Manager { get; }

    public Collider Hole { get; }

    public PlayerControllerBase Controller => Mouth.Controller!;

    public static HuntScene Of(Animal animal, IPreferenceStore? prefs = null)
    {
        var anchors = new Dictionary<string, WorldAnchor>();
        // The size covers X and Z only; the height stays 1.
        void Add(string name, Vector3 at, float size = 2f) => anchors[name] = new WorldAnchor(name, at, new Vector3(size, 1f, size));
        Add(AnchorNames.PlayerStart, Vector3.Zero);
        Add(AnchorNames.Den, HolePosition, 12f);
        for (var type = 1; type <= 3; type++)
        {
            // Types 1, 2 and 3 land at x = -60, 0 and 60, so the herds stand well apart.
            var centre = HerdCentre + new Vector3(60f * (type - 2), 0f, 0f);
            Add(AnchorNames.Herd(type), centre, 20f);
            // A step of 1.57 radians is about a quarter turn, which puts the four points on a
            // circle of radius 7 around the herd's centre.
            for (var i = 0; i < 4; i++) Add(AnchorNames.GrazePoint(type, i), centre + new Vector3(MathF.Cos(i * 1.57f) * 7f, 0f, MathF.Sin(i * 1.57f) * 7f));
        }
        var index = animal switch { Animal.Lion => GameScenes.Lion, Animal.Croc => GameScenes.Croc, _ => GameScenes.Bear };
        var engine = PlayerScene.Build(e =>
        {
            PlayerScene.Slab(e, Vector3.Zero, new Vector3(400f, 1f, 400f));
            var context = new WorldContext(e, animal, index, anchors);
            var hole = e.CreateObject(AnchorNames.DenHole, HolePosition);
            hole.Tag = GroundBuilder.HoleTag;
            var box = hole.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(4f);
            // Set ahead of the three builders, which receive this same context.
            context.Built.Hole = hole.Transform;
            GameStatePart.Build(context);
            PlayerPart.Build(context);
            HuntPart.Build(context);
        }, prefs);
        engine.Frames(2);
        return new HuntScene(engine);
    }

    public void Frames(int count) => Engine.Frames(count);

    /// <summary>A loose meat piece named <paramref name="name"/>, put straight into the mouth.</summary>
    public GameObject GivePiece(string name)
    {
        var piece = Engine.CreateObject(name);
        piece.Tag = HuntPart.MeatTag;
        Mouth.PickUpTheMeat(piece);
        return piece;
    }

    /// <summary>
    /// Delivers the contact without moving anything, so a test decides exactly when the mouth meets
    /// a collider.
    /// </summary>
    public void Touch(Collider other, ContactPhase phase = ContactPhase.Enter) => Engine.SendTrigger(Mouth.GameObject, other, phase);

    public void Deliver() => Touch(Hole);

    public int Power
    {
        get => Manager.PowerBalance;
        set => Manager.PowerBalance = value;
    }

    /// <summary>
    /// Reads the store and not the manager, so a test can tell a saved balance from one that is
    /// only live.
    /// </summary>
    public int SavedPower => Engine.Prefs.GetInt(SaveKeys.PowerAmount(Manager.Animal));
}
