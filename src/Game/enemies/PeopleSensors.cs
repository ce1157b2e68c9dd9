/*
 * Ties each kind of foe to the sensing that BeastSensor does. Every class holds one field typed to
 * a single controller class and returns it through Controller as the common base type, so the
 * sensor logic needs no knowledge of the foe. The field's type keeps a foe of another kind from
 * being linked by mistake.
 */
namespace Fernmoor.Game.Enemies;

// The people's sensors: each notices the player once and switches itself off until its foe lets go.

public sealed class TribeSensor : BeastSensor
{
    public TribeController? tribeController;
    /// <summary>
    /// Reads the field at each call, so a controller linked later is picked up, and an empty field
    /// gives null.
    /// </summary>
    protected override CreatureControllerBase? Controller => tribeController;
}

public sealed class TribeSensorCroc : BeastSensor
{
    public TribeControllerCroc? tribeControllerCroc;
    protected override CreatureControllerBase? Controller => tribeControllerCroc;
}

public sealed class TribeSensorBear : BeastSensor
{
    public TribeControllerBear? tribeController;
    protected override CreatureControllerBase? Controller => tribeController;
}

public sealed class VillagerSensorLion : BeastSensor
{
    public VillagerControllerLion? villagerController;
    protected override CreatureControllerBase? Controller => villagerController;
}

public sealed class VillagerSensor : BeastSensor
{
    public VillagerController? villagerController;
    protected override CreatureControllerBase? Controller => villagerController;
}

public sealed class VillageBossSensorLion : BeastSensor
{
    public VillageBossControllerLion? villageBossController;
    protected override CreatureControllerBase? Controller => villageBossController;
}

public sealed class VillageBossSensorCroc : BeastSensor
{
    public VillageBossControllerCroc? villageBossControllerCroc;
    protected override CreatureControllerBase? Controller => villageBossControllerCroc;
}

public sealed class SpearmanSensorCroc : BeastSensor
{
    public SpearmanControllerCroc? spearmanController;
    protected override CreatureControllerBase? Controller => spearmanController;
}
