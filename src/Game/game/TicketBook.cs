using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Game;

/// <summary>
/// Tickets: one count for the install, each paying one boost in place of an ad. While any remain every reward
/// button shows its ticket twin, with the count beside it.
/// </summary>
public sealed class TicketBook(AnimalGameManager m)
{
    /// <summary>Puts an offer's ad and ticket buttons on the swap lists, at the same position, with its ticket count.</summary>
    public void Swap(OfferWidgets offer)
    {
        m.allRewardButtons.Add(offer.Ad.GameObject);
        m.allTicketButtons.Add(offer.Ticket.GameObject);
        m.ticketCountTexts.Add(offer.TicketCount);
    }

    public void ShowTickets()
    {
        for (var i = 0; i < m.allRewardButtons.Count; i++)
        {
            m.allRewardButtons[i]?.SetActive(false);
            m.allTicketButtons.ElementAtOrDefault(i)?.SetActive(true);
            if (m.ticketCountTexts.ElementAtOrDefault(i) is { } text) text.Text = "x" + m.ticketsCount;
        }
    }

    public void ShowRewards()
    {
        for (var i = 0; i < m.allRewardButtons.Count; i++)
        {
            m.allRewardButtons[i]?.SetActive(true);
            m.allTicketButtons.ElementAtOrDefault(i)?.SetActive(false);
        }
    }

    /// <summary>Spends one ticket; with none left it spends nothing, so the count never goes below 0.</summary>
    public bool Pay(Action effect)
    {
        if (!m.HasTicket) return false;
        effect();
        Spend();
        return true;
    }

    public void Spend()
    {
        if (m.ticketsCount <= 0)
        {
            m.Log.Warning($"{m.GetType().Name}: a ticket was spent with none left; nothing spent");
            return;
        }
        m.ticketsCount--;
        foreach (var text in m.ticketCountTexts) text.Text = "x" + m.ticketsCount;
        if (m.ticketsCount <= 0) ShowRewards();
        AnimalSave.Tickets.Write(m.Engine.Prefs, m.ticketsCount);
        m.Engine.Prefs.Flush();
    }

    public void Restore()
    {
        m.ticketsCount = AnimalSave.Tickets.Read(m.Engine.Prefs, m.Log);
        if (m.ticketsCount > 0) ShowTickets();
    }
}
