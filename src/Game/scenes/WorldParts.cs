namespace Fernmoor.Game.Scenes;

/// <summary>
/// The parts that build an animal world, in order: the ground first, then each subsystem's objects.
/// Each subsystem owns one builder and adds one line here; later parts may link to what earlier
/// ones registered on the <see cref="WorldContext"/>.
/// </summary>
public static class WorldParts
{
    public static IReadOnlyList<Action<WorldContext>> Ordered { get; } =
    [
        GroundBuilder.Build,
        GameStatePart.Build,
        PlayerPart.Build,
        AdGluePart.Build,
        HuntPart.Build,
        FishPart.Build,
        HugePreyPart.Build,
        PlacesPart.Build,
        FreePowerPart.Build,
        PortalPart.Build,
        MissionBarPart.Build,
        VitalsPart.Build,
        ShotsPart.Build,
        BearBarPart.Build,
        ProfilePart.Build,
        CardsPart.Build,
        ShrinePart.Build,
        ChoicePart.Build,
        PickupsPart.Build,
        GuidePart.Build,
        DangersPart.Build,
        VulturesPart.Build,
        HuntersPart.Build,
        EnemyCrocPart.Build,
        ChargingBeastsPart.Build,
        RivalLionPart.Build,
        BeesPart.Build,
        CrawlersPart.Build,
        ExtrasPart.Build,
        PeoplePart.Build,
        VehiclesPart.Build,
        ThrowersPart.Build,
        FamilyPart.Build,
        // Last: every danger of the world, the mate's too, is built by now and learns of the guard.
        GuardPart.Build,
    ];
}
