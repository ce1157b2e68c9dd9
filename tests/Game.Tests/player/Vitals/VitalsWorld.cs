using Fernmoor.Storage;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Player;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player.Vitals;

/// <summary>A launched animal world of a returning player (no tutorial), with its controller, mouth and manager at hand.</summary>
public abstract class VitalsWorld : GameTestBase
{
    protected PlayerControllerBase Controller => Game.Engine.FindAllAssignable<PlayerControllerBase>(includeInactive: true).Single();

    protected PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).Single();

    /// <summary>Launches <paramref name="animal"/>'s world on a save of a returning player, plus what <paramref name="more"/> writes.</summary>
    protected void LaunchAt(Animal animal, Action<IPreferenceStore>? more = null, int power = 0)
    {
        LaunchReturning(animal, more, power);
        CurrentManager().tutorial = false;
    }

    /// <summary>The controller's saved stats as a restart leaves them.</summary>
    protected static Action<IPreferenceStore> Stats(Animal animal, float health = 1f, int healthLevel = 1, float maxHealth = 120f,
        int damage = 50, int tier = 0, float? scale = null) => s =>
    {
        s.SetFloat(SaveKeys.Health(animal), health);
        s.SetFloat(SaveKeys.MaxHealth(animal), maxHealth);
        s.SetInt(SaveKeys.HealthLevel(animal), healthLevel);
        s.SetFloat(SaveKeys.MaxEnergy(animal), 120f);
        s.SetInt(SaveKeys.EnergyLevel(animal), 1);
        s.SetInt(SaveKeys.SpeedLevel(animal), 1);
        s.SetInt(SaveKeys.PlayerDamage(animal), damage);
        s.SetInt(SaveKeys.DamageParticleMinIdex(animal), tier);
        s.SetFloat(SaveKeys.PlayerScale(animal), scale ?? PlayerTuning.For(animal).FirstRunScale);
    };

    protected void WaitForRewardedAd()
    {
        for (var i = 0; i < 30 * 60 && !AdsManager.IsRewardedReady(); i++) Game.Step();
        Assert.True(AdsManager.IsRewardedReady(), "the rewarded ad never loaded");
    }

    /// <summary>Watches the ad the last button asked for to its reward.</summary>
    protected void WatchToReward()
    {
        Assert.True(Ads.IsShowing(AdFormat.Rewarded), "no rewarded ad is showing");
        Ads.GrantReward();
        Ads.Close(AdFormat.Rewarded);
        Game.Step();
    }

    /// <summary>What a killed process leaves in the save folder for <paramref name="read"/>, then a new launch.</summary>
    protected T ReadAfterCrash<T>(Func<IPreferenceStore, T> read)
    {
        Game.Crash();
        T value;
        using (var store = SqlitePreferenceStore.Open(SavePath)) value = read(store);
        Launch();
        return value;
    }

    protected GameObject Made(string name, bool active = false)
    {
        var go = Game.Engine.CreateObject(name);
        go.SetActive(active);
        return go;
    }

    protected Label MadeLabel(string name) => Game.Engine.CreateObject(name).Add<Label>();
}
