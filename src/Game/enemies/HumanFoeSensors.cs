/*
 * Connects sensors to the human foes they alert. FoeSensor overrides Notice to set a flag on
 * whatever Foe returns, and each sealed sensor only supplies its own typed controller through that
 * property. A new kind of foe therefore needs just a field and a Foe override.
 */
namespace Fernmoor.Game.Enemies;

/// <summary>A sensor whose entry only marks its one foe's player as noticed.</summary>
public abstract class FoeSensor : CreatureSensor
{
    protected abstract CreatureControllerBase? Foe { get; }

    protected override void Notice()
    {
        // Without an assigned foe the notice is dropped silently. Only the flag is set here, so
        // any reaction is left to the controller.
        if (Foe is { } foe) foe.playerIsNear = true;
    }
}

// The people's sensors: each notices the player once and switches itself off until its foe lets go.

public sealed class TribeSensor : FoeSensor
{
    public TribeController? tribeController;
    protected override CreatureControllerBase? Foe => tribeController;
}

public sealed class TribeSensorCroc : FoeSensor
{
    public TribeControllerCroc? tribeControllerCroc;
    protected override CreatureControllerBase? Foe => tribeControllerCroc;
}

public sealed class TribeSensorBear : FoeSensor
{
    /// <summary>
    /// Shares its field name with TribeSensor but holds a different controller type.
    /// </summary>
    public TribeControllerBear? tribeController;
    protected override CreatureControllerBase? Foe => tribeController;
}

public sealed class VillagerSensorLion : FoeSensor
{
    public VillagerControllerLion? villagerController;
    protected override CreatureControllerBase? Foe => villagerController;
}

public sealed class VillagerSensor : FoeSensor
{
    public VillagerController? villagerController;
    protected override CreatureControllerBase? Foe => villagerController;
}

public sealed class VillageBossSensorLion : FoeSensor
{
    public VillageBossControllerLion? villageBossController;
    protected override CreatureControllerBase? Foe => villageBossController;
}

public sealed class VillageBossSensorCroc : FoeSensor
{
    public VillageBossControllerCroc? villageBossControllerCroc;
    protected override CreatureControllerBase? Foe => villageBossControllerCroc;
}

public sealed class SpearmanSensorCroc : FoeSensor
{
    public SpearmanControllerCroc? spearmanController;
    /// <summary>
    /// Read again at each notice, so a reassigned controller is used from the next one on.
    /// </summary>
    protected override CreatureControllerBase? Foe => spearmanController;
}
