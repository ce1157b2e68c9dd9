using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

// The small roles the world's pieces see the mouth by, so they need not name the sensor.
public abstract partial class PlayerSecondSensorBase : IFightRewards, IMeatPouch
{
    bool IMeatPouch.HasMeat => hasMeat;
}
