using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

/// <summary>The world builder, the game manager and the mouth sensor all follow the animal's one place table.</summary>
public class PlaceTableTests : ProgressionTestBase
{
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void TheBuilderTheManagerAndTheMouthSensorAgreeWithThePlaceTable(Animal animal)
    {
        LaunchAt(animal, power: 10_000);
        var gm = Game.Engine.FindAllAssignable<AnimalGameManager>(includeInactive: true).Single();
        var rows = PlaceTable.For(animal);
        // The save model takes the words' order from the place names: the table must keep it.
        Assert.Equal(PlaceNames.ByIndex(animal), rows.Select(r => r.Word));
        Assert.Equal(rows.Select(r => r.Word), WorldLayouts.Main(animal).PlaceOrder);
        Assert.Equal(rows.Count, gm.PlaceCount);

        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            // The world builder: the pad where the row puts it, named for the player, and the row's component, which knows its index.
            var pad = Named("Place" + row.Word);
            Assert.Equal(row.Title, Named(row.Word + "Title").Get<Engine.UI.Label>()!.Text);
            Assert.Equal(row.PadX, pad.Transform.Position.X, 3);
            Assert.Equal(row.PadZ, pad.Transform.Position.Z, 3);
            var place = pad.Get<PayInPlace>();
            Assert.Equal(row.Kind, place?.GetType());
            if (place is not null)
            {
                Assert.Equal(index, place.placeIndex);
                Assert.Equal(row.Word, place.placeName);
                Assert.Same(row, place.Row);
            }

            // The game manager: the cost, the label and the place at the same index.
            Assert.Equal(row.Cost, gm.PlaceCosts[index]);
            Assert.Equal("0/" + row.Cost, gm.PlaceLabels[index]?.Text);
            Assert.Same(place, gm.Places[index]);

            // The mouth sensor: paying in by the word ticks the same slot by the row's units.
            var balance = gm.PowerBalance;
            Mouth.GivePowerToUnlock(pad.Transform, row.Word);
            Assert.True(gm.PaidAmounts[index] == row.Units, $"{row.Word}: paid {gm.PaidAmounts[index]}, a tick is {row.Units}");
            Assert.Equal(balance - row.Units, gm.PowerBalance);
            Mouth.StopGivingPower();
            Game.Step(2);
        }
    }
}
