using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>What the animal's body asks of its mouth when it bumps into loose meat.</summary>
public interface IMouthSensor
{
    bool isEating { get; }

    bool hasMeat { get; }

    void PickUpTheMeat(GameObject meat);
}
