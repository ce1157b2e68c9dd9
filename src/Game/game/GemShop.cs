using Fernmoor.Engine.Effects;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// Gems and the meat shop they pay (not restored: every scene starts at 0), and what a den delivery rewards:
/// XP pickups for the animals with a profile and, every few deliveries, a gem.
/// </summary>
public sealed class GemShop(AnimalGameManager m)
{
    private int _deliveries;

    public void ChangeAmount(int n)
    {
        m.gemAmount = Saturating.Add(m.gemAmount, n);
        if (m.gemAmountText is not null) m.gemAmountText.Text = m.gemAmount.ToString();
        m.SaveGemAmount();
    }

    /// <summary>A pack the gems cannot pay shows the no-gem panel; one with no mouth to fill spends nothing.</summary>
    public void BuyMeat(int price, int amount, bool typeA)
    {
        if (m.gemAmount < price)
        {
            m.StartRoutine(m.NoGemPanelAppear());
            return;
        }
        if (m.MouthSensor is not { } mouth)
        {
            m.Log.Error($"{m.GetType().Name}: the meat shop has no mouth sensor to credit; no gems spent");
            return;
        }
        mouth.ChangeAllOfMeatsAmount(amount, typeA);
        ChangeAmount(-price);
    }

    public void RewardDelivery()
    {
        if (m.Economy.HasProfile && m.xpIcons.Count > 0) m.EnableXPicons(m.xpIconsPerDelivery);
        _deliveries++;
        if (m.deliveriesPerGem > 0 && _deliveries % m.deliveriesPerGem == 0) m.CreateGem();
    }

    public void ShowXpPickups(int n)
    {
        for (var i = 0; i < n && i < m.xpIcons.Count; i++) m.xpIcons[i]?.SetActive(true);
        m.Engine.GetSystem<Haptics>().Light();
    }
}
