using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Game;

/// <summary>
/// The offer after a huge animal's kill: <see cref="theBonus"/> more power, counted in with flying icons from
/// <see cref="takingPowerPlaceT"/>, for a watched ad or one ticket. It closes itself once paid; an ad closed
/// early leaves it open.
/// </summary>
public abstract class MoreBonusCanvasBase : Behaviour
{
    public const int DefaultBonus = 300;

    public int theBonus = DefaultBonus;
    public Transform? takingPowerPlaceT;

    /// <summary>The mouth sensor that counts the bonus in (each animal's class names its link).</summary>
    protected abstract PlayerSecondSensorBase? Sensor { get; }

    /// <summary>The game manager that spends the ticket (each animal's class names its link).</summary>
    protected abstract AnimalGameManager? Manager { get; }

    public void MorePowerWithRewardIsClicked() => AdsManager.ShowRewarded(PlayerTakesMorePower);

    public void PlayerTakesMorePower()
    {
        CollectTheBonus();
        GameObject.SetActive(false);
    }

    public void PlayerTakesMorePowerWithTicket()
    {
        if (Manager?.PayWithTicket(CollectTheBonus) == true) GameObject.SetActive(false);
    }

    private void CollectTheBonus() => Sensor?.CollectPower(theBonus, takingPowerPlaceT ?? Transform);
}
