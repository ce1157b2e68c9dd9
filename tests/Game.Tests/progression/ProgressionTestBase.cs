using Fernmoor.Storage;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

/// <summary>A launch into an animal's world with a chosen balance and mission level, and the player stepping in and out of places.</summary>
public abstract class ProgressionTestBase : GameTestBase
{
    protected const int Second = 60;

    protected static int SceneOf(Animal animal) => GameScenes.Lion + (int)animal;

    /// <summary>Launches into an animal's world as a returning player with a balance and, for the lion and the crocodile, a mission level (past the tutorial).</summary>
    protected HeadlessGame LaunchAt(Animal animal, int power, int? level = null, Action<IPreferenceStore>? more = null)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, SceneOf(animal));
            s.SetInt(SaveKeys.PowerAmount(animal), power);
            // A returning player's mouth sensor keeps its saved upgrade levels.
            s.SetInt(SaveKeys.MeatCount(animal, 1), 0);
            // ...and a guide past its first pan: it points at the den and waits for a delivery.
            if (animal != Animal.Bear) s.SetInt(SaveKeys.ArrowTargetIndex(animal), 1);
            if (level is { } l)
            {
                // A player with missions is past the tutorial: the shrine is open and the mission bar shows.
                s.SetInt(SaveKeys.PlaceUnlocked(animal, PlaceNames.Shrine), 1);
                s.SetInt(SaveKeys.TaskLevel(animal), l);
                if (animal == Animal.Lion) s.SetInt(SaveKeys.NewMissions1, 1);
            }
            more?.Invoke(s);
        });
        return Launch();
    }

    protected T Place<T>() where T : PayInPlace =>
        Game.Engine.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}");

    protected T Bar<T>() where T : MissionBar =>
        Game.Engine.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name}");

    protected Collider PlayerCollider =>
        Game.Engine.FindAllAssignable<PlayerControllerBase>().Single().GameObject.Get<Collider>()!;

    protected PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

    protected void Enter(PayInPlace place) => Game.Engine.SendTrigger(place.GameObject, PlayerCollider, ContactPhase.Enter);

    protected void Leave(PayInPlace place) => Game.Engine.SendTrigger(place.GameObject, PlayerCollider, ContactPhase.Exit);

    /// <summary>Stays in a place until <paramref name="paid"/> holds (half a minute at most), then a second for what the opening sets off.</summary>
    protected void PayIn(Func<bool> paid)
    {
        Assert.True(Game.RunUntil(paid, 30), "the place was never paid in full");
        Game.RunSeconds(1);
    }

    /// <summary>Puts a piece of a meat type in the mouth and carries it into the den's hole.</summary>
    protected void Deliver(Animal animal, int meatType)
    {
        var piece = Game.Engine.CreateObject(MeatTypes.PieceWord(animal, meatType) + "Meat");
        piece.Tag = HuntPart.MeatTag;
        Mouth.PickUpTheMeat(piece);
        var hole = Game.Engine.FindWithTag(GroundBuilder.HoleTag)!.Get<Collider>()!;
        Game.Engine.SendTrigger(Mouth.GameObject, hole, ContactPhase.Enter);
    }

    /// <summary>Kills the game as a killed process would and reads what reached the save file: only flushed writes are there.</summary>
    protected T AfterCrash<T>(Func<IPreferenceStore, T> read)
    {
        Game.Crash();
        using var store = SqlitePreferenceStore.Open(SavePath);
        return read(store);
    }

    protected GameObject Child(GameObject parent, string name) => parent.Transform.FindDeep(name)?.GameObject
        ?? throw new InvalidOperationException($"No '{name}' under '{parent.Name}'");
}
