using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>What the mouth needs of the game: the power it counts up, pays into places and saves, and the tickets its offers take.</summary>
public interface IMouthGame : IGamePlay
{
    /// <summary>The power counter's trigger when the balance drops.</summary>
    const string PowerLostTrigger = "PowerLost";

    bool HasTicket { get; }

    void ConsumeTicket();

    void SetPowerForArrow(int amount);

    void AddOneToPowerAmount();

    /// <summary>One count-up step of a large reward.</summary>
    void AddTwoUnits();

    void SavePower();

    void WritePower();

    void RewardDelivery();

    void MakePowerSound(float theTime);

    void PayInTick(int index);
}
