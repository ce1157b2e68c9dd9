/*
 * Runs the bear's scene on the shared den logic with named places whose indices are looked up once
 * in the place table. The constructor takes the costs from the bear's rows of that table, so
 * indices and costs agree, and the Amount, Cost and Text properties are views of the inherited
 * lists at those indices. ShowExtensionPanel is a routine that counts showDelta down frame by
 * frame, and ResetShowExtensionPanelTime winds the same field back. The overrides give the base
 * the bear's stage contents, save keys, sensor and controller.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>The bear's game manager: four named places instead of indexed lists.</summary>
public class GameManagerBear : AnimalGameManager, IBearGame
{
    /// <summary>
    /// Finding the index by name instead of writing a number lets the table's rows be reordered
    /// without the named properties below pointing at the wrong place.
    /// </summary>
    public static readonly int StoneIndex = PlaceTable.IndexOf(Animal.Bear, PlaceNames.Stone);
    public static readonly int BreedIndex = PlaceTable.IndexOf(Animal.Bear, PlaceNames.Breed);
    public static readonly int ShrineIndex = PlaceTable.IndexOf(Animal.Bear, PlaceNames.Shrine);
    public static readonly int DangerFighterIndex = PlaceTable.IndexOf(Animal.Bear, PlaceNames.DangerFighter);

    /// <summary>
    /// Time left before the reminder looks at the bear's distance. The running routine and
    /// ResetShowExtensionPanelTime share it, which is how a fight can delay a count already under
    /// way.
    /// </summary>
    public float showDelta;
    public GameObject? extendMapButton;
    public GameObject? tribes;
    public GameObject? secondPreyGrowManager;
    public GameObject? thirdPreyGrowManager;
    public GameObject? meatType2UI;
    public GameObject? meatType3UI;
    public GameObject? secondPreyGroup;
    public GameObject? thirdPreyGroup;

    /// <summary>
    /// Row order becomes index order, which the static indices rely on. No labels are passed;
    /// PlaceLedger.Set fills such gaps with null, one per cost, so that each place has a slot for a
    /// label assigned later.
    /// </summary>
    public GameManagerBear() => SetPlaces(PlaceTable.Bear.Select(r => r.Cost).ToList(), []);

    public PlayerSecondSensorBear? playerSecondSensorBear;
    public PlayerControllerBear? playerControllerBear;

    public override AnimalEconomy Economy => AnimalEconomy.Bear;

    public const float ExtensionReminder = 5f;

    /// <summary>The reminder waits while the bear is farther than this from its den.</summary>
    public const float ReminderDenDistance = 15f;

    public GameObject? shrineHandTut;

    /// <summary>A fight puts the map-extension reminder off again.</summary>
    public void ResetShowExtensionPanelTime() => showDelta = ExtensionReminder;

    // The places by the names the game gives them; each is a row of the bear's place table.
    public UpgradeStoneManagerBear? upgradeStoneManagerBear => Place<UpgradeStoneManagerBear>();

    public ExtendShrineManagerBear? extendShrineManagerBear => Place<ExtendShrineManagerBear>();

    public DangerFighterUnlockerBear? dangerFighterUnlockerBear => Place<DangerFighterUnlockerBear>();
    /// <summary>Reminds the bear of the map extension once it has been near its den for a quiet while.</summary>
    public IEnumerator ShowExtensionPanel()
    {
        // Each start waits the full time, whatever an earlier run left in the field.
        showDelta = ExtensionReminder;
        while (true)
        {
            // At 60 frames a second a count from 5 takes about 300 passes; a reset with 1 second
            // left gives back all 5.
            showDelta -= Clock.DeltaTime;
            if (showDelta < 0f)
            {
                // The distance is looked at only when the count runs out. At 15 or nearer the loop
                // ends; at 20 the count starts again from 5. A missing sensor reads as infinitely
                // far, so the panel stays hidden until there is one.
                if ((MouthSensor?.DisToHaven() ?? float.PositiveInfinity) <= ReminderDenDistance) break;
                showDelta = ExtensionReminder;
            }
            // Gives control back until the next frame; without it the loop would hold up the game.
            yield return null;
        }
        // Reached only through the break, and the routine then ends, so a further reminder needs a
        // new start.
        SetActive(extensionPanel, true);
        SetActive(shrineHandTut, true);
    }

    public int powerAmountBear { get => PowerBalance; set => PowerBalance = value; }

    public int extendShrineLevelBear { get => ShrineLevel; set => ShrineLevel = value; }

    public float growingTreeValueBear { get => TreeGrowth; set => TreeGrowth = value; }

    public int firstChildEatenCountBear { get => FirstChildEatenCount; set => FirstChildEatenCount = value; }

    public int childIndexBear { get => ChildIndex; set => ChildIndex = value; }

    public int childCountBear { get => ChildCount; set => ChildCount = value; }

    public int grownChildCountBear { get => GrownChildCount; set => GrownChildCount = value; }

    public int childLevelCostBear { get => ChildLevelCost; set => ChildLevelCost = value; }

    /// <summary>
    /// Writing here changes only the number in the list; the label is not redrawn, and storing it
    /// is the job of SaveStoneAmount. The three amounts below work alike.
    /// </summary>
    public int upgradeStoneAmountBear { get => PaidAmounts[StoneIndex]; set => PaidAmounts[StoneIndex] = value; }

    public int breedAmountBear { get => PaidAmounts[BreedIndex]; set => PaidAmounts[BreedIndex] = value; }

    public int shrineAmountBear { get => PaidAmounts[ShrineIndex]; set => PaidAmounts[ShrineIndex] = value; }

    public int dangerFighterAmountBear { get => PaidAmounts[DangerFighterIndex]; set => PaidAmounts[DangerFighterIndex] = value; }

    /// <summary>
    /// Changes the cost in this scene's own list; the row in the place table keeps its value.
    /// </summary>
    public int upgradeStoneCost { get => PlaceCosts[StoneIndex]; set => PlaceCosts[StoneIndex] = value; }

    public int breedCost { get => PlaceCosts[BreedIndex]; set => PlaceCosts[BreedIndex] = value; }

    public int shrineCost { get => PlaceCosts[ShrineIndex]; set => PlaceCosts[ShrineIndex] = value; }

    public int dangerFighterCost { get => PlaceCosts[DangerFighterIndex]; set => PlaceCosts[DangerFighterIndex] = value; }

    public Label? upgradeStoneAmountText { get => PlaceLabels[StoneIndex]; set => PlaceLabels[StoneIndex] = value; }

    public Label? breedAmountText { get => PlaceLabels[BreedIndex]; set => PlaceLabels[BreedIndex] = value; }

    public Label? shrineAmountText { get => PlaceLabels[ShrineIndex]; set => PlaceLabels[ShrineIndex] = value; }

    public Label? dangerFighterAmountText { get => PlaceLabels[DangerFighterIndex]; set => PlaceLabels[DangerFighterIndex] = value; }

    public void AddTwoToPowerAmount() => CountUpTwo();

    public void UpdatePowerLossForStone() => PayInTick(StoneIndex);

    public void UpdatePowerLossForBreed() => PayInTick(BreedIndex);

    public void UpdatePowerLossForShrine() => PayInTick(ShrineIndex);

    public void UpdatePowerLossForDangerFighter() => PayInTick(DangerFighterIndex);

    public void SaveStoneAmount() => SavePaidAmount(StoneIndex);

    public void SaveBreedAmount() => SavePaidAmount(BreedIndex);

    public void SaveShrineAmount() => SavePaidAmount(ShrineIndex);

    public void SaveDangerFighterAmount() => SavePaidAmount(DangerFighterIndex);

    /// <summary>
    /// The animal chooser arrives with the second stage here, where the lion gets it with the
    /// first.
    /// </summary>
    protected internal override ShrineStageContent StageContent(int stage) => stage switch
    {
        1 => new([huntermans, preyDangers, vultures, secondPreyGrowManager], secondPreyGroup, [meatType2UI]),
        2 => new([dangerFighter, tribes, thirdPreyGrowManager], thirdPreyGroup, [animalChooser, meatType3UI]),
        _ => ShrineStageContent.None,
    };

    /// <summary>The bear's family is rebuilt at every restored start; its feeding places open each time.</summary>

    protected internal override void OpenFeedingPlaceOnRestore() => OpenFeedingPlace();

    protected internal override IEnumerable<GameObject?> StageThreeHides() => [extendMapButton];

    /// <summary>
    /// The key is built from the place's name, not its number, so saved amounts stay with their
    /// places if the table is reordered. The index must lie within the name list.
    /// </summary>
    protected internal override string PaidAmountKey(int index) => SaveKeys.BearPlaceAmount(PlaceNames.ByIndex(Animal)[index]);

    /// <summary>
    /// Searched for on first use and then kept; switched-off objects are searched too.
    /// </summary>
    protected internal override PlayerSecondSensorBase? MouthSensor => playerSecondSensorBear ??= Engine.Find<PlayerSecondSensorBear>(includeInactive: true);

    protected internal override Behaviour? Controller => playerControllerBear ??= Engine.Find<PlayerControllerBear>();
}
