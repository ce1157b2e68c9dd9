/*
 * Writes out-of-range or wrongly typed values into a save, launches the game on it, and checks
 * both the value the running game ends up using and the warning it logs. The remaining tests
 * launch nothing: they compare the rule table in SavedValueRules with the typed values of
 * AnimalSave, so that the audit and the game's reads agree on every range compared. A launch has
 * to come before any lookup of the lion, its mouth or the manager, since those are found in the
 * running game.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Shared;

/// <summary>Hand-edited numbers in a returning lion's save, one per kind of stored value.</summary>
public sealed class SavedValueRangeTests : GameTestBase
{
    /// <summary>
    /// Each row holds the key, the edit that spoils it, a reader for the value in play, and the
    /// expected result. The readers take the test instance because this table is static and no game
    /// exists when it is built. Values past an end land on that end: a SpeedLevel of 1,000,000
    /// reads as 10, and a PlayerDamage of 0 reads as 50.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>, Func<SavedValueRangeTests, double>, double> Cases => new()
    {
        // size from the strength steps: 1 + 9 × 0.035, a hair of slack
        { "PlayerScale", s => s.SetFloat("PlayerScale", 3.4e38f), t => t.Lion.playerScale, 1.316 },
        { "PlayerScale", s => s.SetFloat("PlayerScale", -2f), t => t.Lion.playerScale, 1 },
        { "SpeedLevel", s => s.SetInt("SpeedLevel", 1_000_000), t => t.Lion.speedLevel, 10 },
        { "HealthLevel", s => s.SetInt("HealthLevel", int.MaxValue), t => t.Lion.healthLevel, 10 },
        { "PlayerDamage", s => s.SetInt("PlayerDamage", 0), t => t.Lion.playerDamage, 50 },
        { "MeatCountZebra", s => s.SetInt("MeatCountZebra", -100), t => t.Mouth.meatCountZebra, 0 },
        { "unlockAmounts0Lion", s => s.SetInt("unlockAmounts0Lion", int.MaxValue), t => t.Manager.PaidAmounts[0], 50 },
        { "unlockAmounts3Lion", s => s.SetInt("unlockAmounts3Lion", int.MinValue), t => t.Manager.PaidAmounts[3], 0 },
        { "ticketsCount", s => s.SetInt("ticketsCount", -3), t => t.Manager.ticketsCount, 0 },
        { "ExtendShrineLevel", s => s.SetInt("ExtendShrineLevel", 7), t => t.Manager.ShrineLevel, 3 },
    };

    private PlayerController Lion => Game.Find<PlayerController>()!;

    private PlayerSecondSensor Mouth => Game.Find<PlayerSecondSensor>()!;

    private GameManager Manager => Manager<GameManager>();

    [Theory]
    [MemberData(nameof(Cases))]
    public void ANumberOutOfReachIsHeldToItsRangeWithOneWarningNamingTheKey(string key, Action<IPreferenceStore> edit, Func<SavedValueRangeTests, double> used, double expected)
    {
        LaunchReturning(Animal.Lion, s =>
        {
            s.SetFloat(SaveKeys.Health(Animal.Lion), 1f);
            edit(s);
        }, power: 225);
        Game.RunSeconds(2);

        // Compared at three decimals, which absorbs the float-to-double error in a scale such as
        // 1.316.
        Assert.Equal(expected, used(this), 3);
        // The quotes around the key stop a longer key that contains it from matching, and a second
        // warning for the same key fails the test too.
        Assert.Single(Game.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{key}\""));
        // Nothing pays itself in while the animal stands at its start, whatever its size.
        Assert.Equal(225, Manager.PowerBalance);
    }

    [Fact]
    public void ARowOfTheWrongKindIsNamedAndKeptUntilTheGameStoresThatKey()
    {
        LaunchReturning(Animal.Lion, s => s.SetString(SaveKeys.PowerAmount(Animal.Lion), "lots"));
        Assert.Contains(Game.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("\"PowerAmount\"") && e.Message.Contains("text"));
        Assert.Equal(0, Manager.PowerBalance);
        // Running on and launching again gives the game chances to overwrite the text; it must
        // survive both.
        Game.RunSeconds(3);
        Launch();

        Assert.Equal("lots", Game.Prefs.GetString(SaveKeys.PowerAmount(Animal.Lion)));
    }

    [Fact]
    public void EveryRuleNamesAKeyOnce()
    {
        var keys = SavedValueRules.All.Select(r => r.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(SavedValueRules.All, r => Assert.True(r.Min <= r.Max, r.Key));
    }

    /// <summary>The boot audit holds each typed value to the range the game reads it with, and a first run writes a value inside it.</summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void EveryTypedValueIsAuditedWithItsOwnRangeAndStartsInside(Animal animal)
    {
        var save = AnimalSave.For(animal);
        var audited = SavedValueRules.All.ToDictionary(r => r.Key);
        // A value whose key has no rule fails here with a missing-key exception. InRange accepts
        // both ends, so a default equal to Min or Max passes.
        foreach (var value in save.Ledger.Concat(save.Mouth).Concat(save.Profile).Concat(save.VitalLevels).Append(AnimalSave.Tickets).Append(AnimalSave.Gems))
        {
            Assert.Equal(value.Rule, audited[value.Key]);
            Assert.InRange(value.Default, value.Min, value.Max);
        }
        foreach (var value in save.VitalAmounts)
        {
            Assert.Equal(value.Rule, audited[value.Key]);
            Assert.InRange(value.Default, value.Min, value.Max);
        }
    }
}
