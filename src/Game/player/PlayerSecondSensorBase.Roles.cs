using Fernmoor.Game.Shared;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Player;

// The small roles the world's pieces see the mouth by, so they need not name the sensor.
public abstract partial class PlayerSecondSensorBase : IFightRewards, IMeatPouch, IFeedingMouth, IPlacePayer
{
    bool IMeatPouch.HasMeat => hasMeat;
}
