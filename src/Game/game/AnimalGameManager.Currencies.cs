using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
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

    [NotCopied] private int _deliveries;

    public int ProfileLevel { get; set; } = 1;

    public int XpAmount { get; set; }

    // ---- tickets ----

    /// <summary>Whether a ticket handler may act: a click that arrives after the last ticket was spent gives nothing.</summary>
    public bool HasTicket => ticketsCount > 0;

    /// <summary>Puts an offer's ad and ticket buttons on the swap lists, at the same position, with its ticket count.</summary>
    public void SwapsWithTickets(OfferWidgets offer)
    {
        allRewardButtons.Add(offer.Ad.GameObject);
        allTicketButtons.Add(offer.Ticket.GameObject);
        ticketCountTexts.Add(offer.TicketCount);
    }

    public void ChangeRewardsToTickets()
    {
        for (var i = 0; i < allRewardButtons.Count; i++)
        {
            SetActive(allRewardButtons[i], false);
            SetActive(allTicketButtons.ElementAtOrDefault(i), true);
            SetText(ticketCountTexts.ElementAtOrDefault(i), "x" + ticketsCount);
        }
    }

    public void ChangeTicketsToRewards()
    {
        for (var i = 0; i < allRewardButtons.Count; i++)
        {
            SetActive(allRewardButtons[i], true);
            SetActive(allTicketButtons.ElementAtOrDefault(i), false);
        }
    }

    /// <summary>Spends one ticket; with none left it spends nothing, so the count never goes below 0.</summary>
    public void ConsumeTicket()
    {
        if (ticketsCount <= 0)
        {
            Log.Warning($"{GetType().Name}: a ticket was spent with none left; nothing spent");
            return;
        }
        ticketsCount--;
        foreach (var text in ticketCountTexts) SetText(text, "x" + ticketsCount);
        if (ticketsCount <= 0) ChangeTicketsToRewards();
        AnimalSave.Tickets.Write(Engine.Prefs, ticketsCount);
        Engine.Prefs.Flush();
    }

    /// <summary>A ticket handler's body: the effect and one ticket spent, only while a ticket remains.</summary>
    public bool PayWithTicket(Action effect)
    {
        if (!HasTicket) return false;
        effect();
        ConsumeTicket();
        return true;
    }

    private void RestoreTickets()
    {
        ticketsCount = AnimalSave.Tickets.Read(Engine.Prefs, Log);
        if (ticketsCount > 0) ChangeRewardsToTickets();
    }

    // ---- gems and the meat shop ----

    public void CreateGem() => SetActive(gemIcon, true);

    public void ChangeGemAmount(int n)
    {
        gemAmount = Saturating.Add(gemAmount, n);
        SetText(gemAmountText, gemAmount.ToString());
        SaveGemAmount();
    }

    public void SaveGemAmount() => AnimalSave.Gems.Write(Engine.Prefs, gemAmount);

    public IEnumerator NoGemPanelAppear()
    {
        if (somethingIsShowing) yield break;
        SetActive(noGemPanel, true);
        somethingIsShowing = true;
        yield return twoSecondDelay;
        SetActive(noGemPanel, false);
        somethingIsShowing = false;
    }

    public void PlayerBuysMeatTypeA() => BuyMeatPack(meatTypeApriceInShop, MeatTypeAamountInShop, typeA: true);

    public void PlayerBuysMeatTypeB() => BuyMeatPack(meatTypeBpriceInShop, MeatTypeBamountInShop, typeA: false);

    private void BuyMeatPack(int price, int amount, bool typeA)
    {
        if (gemAmount < price)
        {
            StartRoutine(NoGemPanelAppear());
            return;
        }
        if (MouthSensor is not { } mouth)
        {
            Log.Error($"{GetType().Name}: the meat shop has no mouth sensor to credit; no gems spent");
            return;
        }
        mouth.ChangeAllOfMeatsAmount(amount, typeA);
        ChangeGemAmount(-price);
    }

    // ---- the XP profile (lion, crocodile) ----

    public void LoadProfile()
    {
        _xp.Load();
        SetText(profileLevelText, "level " + ProfileLevel);
        ShowXp();
        SetActive(profileIcons.ElementAtOrDefault(ProfileLevel - 1), true);
    }

    public void FirstProfileLogin()
    {
        _xp.FirstRun();
        SetActive(profileIcons.ElementAtOrDefault(0), true);
    }

    /// <summary>One XP pickup: five more, and a full bar raises the level by one (see <see cref="XpProfile"/>).</summary>
    public void AddFiveToXP()
    {
        var before = ProfileLevel;
        if (_xp.Add(5))
        {
            SetActive(profileIcons.ElementAtOrDefault(before - 1), false);
            SetText(profileLevelText, "level " + ProfileLevel);
            SaveProfileLevel();
            SetActive(profileIcons.ElementAtOrDefault(ProfileLevel - 1), true);
        }
        ShowXp();
        MakePowerSound(0.1f);
        SaveXPamount();
    }

    public void SaveProfileLevel()
    {
        Save.ProfileLevel.Write(Engine.Prefs, ProfileLevel);
        Engine.Prefs.Flush();
    }

    public void SaveXPamount()
    {
        Save.XpAmount.Write(Engine.Prefs, XpAmount);
        Engine.Prefs.Flush();
    }

    /// <summary>A delivery at the den: XP pickups (lion, crocodile) and, every few deliveries, a gem.</summary>
    public void RewardDelivery()
    {
        if (Economy.HasProfile && xpIcons.Count > 0) EnableXPicons(xpIconsPerDelivery);
        _deliveries++;
        if (deliveriesPerGem > 0 && _deliveries % deliveriesPerGem == 0) CreateGem();
    }

    public void EnableXPicons(int n)
    {
        for (var i = 0; i < n && i < xpIcons.Count; i++) SetActive(xpIcons[i], true);
        Engine.GetSystem<Haptics>().Light();
    }

    private void ShowXp()
    {
        SetText(xpAmountText, XpAmount + "/" + currentMaxXP);
        if (xpLine is not null) xpLine.FillAmount = currentMaxXP > 0 ? (float)XpAmount / currentMaxXP : 0f;
    }
}
