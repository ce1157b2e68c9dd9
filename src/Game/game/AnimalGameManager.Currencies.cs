using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Game;

/// <summary>
/// The smaller currencies: tickets (one count for the install, each paying one boost in place of an ad; while any
/// remain every reward button shows its ticket twin), gems for the meat shop (not restored: every scene starts
/// at 0), and the lion's and crocodile's XP profile (a bar that raises the level when full).
/// </summary>
public abstract partial class AnimalGameManager
{
    public List<Label> ticketCountTexts = [];
    public List<GameObject> allRewardButtons = [];
    public List<GameObject> allTicketButtons = [];

    public GameObject? gemIcon;
    public int gemAmount;
    public Label? gemAmountText;
    public GameObject? noGemPanel;
    public int MeatTypeAamountInShop = 15;
    public int MeatTypeBamountInShop = 30;
    public int meatTypeApriceInShop = 3;
    public int meatTypeBpriceInShop = 6;

    public Label? xpAmountText;
    public Label? profileLevelText;
    public Image? xpLine;
    public List<int> allMaxXP = [];
    public List<GameObject> profileIcons = [];
    public List<GameObject> xpIcons = [];
    public int currentMaxXP = 100;

    /// <summary>XP pickups a den delivery sends to the bar (5 XP each).</summary>
    public int xpIconsPerDelivery = 2;

    /// <summary>Every this many den deliveries a gem flies to the counter.</summary>
    public int deliveriesPerGem = 3;

    public int ProfileLevel { get; set; } = 1;

    public int XpAmount { get; set; }

    // ---- tickets ----

    /// <summary>Whether a ticket handler may act: a click that arrives after the last ticket was spent gives nothing.</summary>
    public bool HasTicket => ticketsCount > 0;

    public void SwapsWithTickets(OfferWidgets offer) => _tickets.Swap(offer);

    public void ChangeRewardsToTickets() => _tickets.ShowTickets();

    public void ChangeTicketsToRewards() => _tickets.ShowRewards();

    public void ConsumeTicket() => _tickets.Spend();

    /// <summary>A ticket handler's body: the effect and one ticket spent, only while a ticket remains.</summary>
    public bool PayWithTicket(Action effect) => _tickets.Pay(effect);

    // ---- gems and the meat shop ----

    public void CreateGem() => SetActive(gemIcon, true);

    public void ChangeGemAmount(int n) => _gems.ChangeAmount(n);

    public void SaveGemAmount() => AnimalSave.Gems.Write(Engine.Prefs, gemAmount);

    public IEnumerator NoGemPanelAppear() => InfoPanel(noGemPanel, gated: true);

    public void PlayerBuysMeatTypeA() => BuyMeatPack(meatTypeApriceInShop, MeatTypeAamountInShop, typeA: true);

    public void PlayerBuysMeatTypeB() => BuyMeatPack(meatTypeBpriceInShop, MeatTypeBamountInShop, typeA: false);

    private void BuyMeatPack(int price, int amount, bool typeA) => _gems.BuyMeat(price, amount, typeA);

    // ---- the XP profile (lion, crocodile) ----

    public void LoadProfile() => _xp.Load();

    public void FirstProfileLogin() => _xp.FirstRun();

    public void AddFiveToXP() => _xp.AddFive();

    public void SaveProfileLevel() => _xp.SaveLevel();

    public void SaveXPamount() => _xp.SaveXp();

    /// <summary>A delivery at the den: XP pickups (lion, crocodile) and, every few deliveries, a gem.</summary>
    public void RewardDelivery() => _gems.RewardDelivery();

    public void EnableXPicons(int n) => _gems.ShowXpPickups(n);
}
