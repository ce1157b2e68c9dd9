using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Shared;

/// <summary>The ring that fills over the animal while it works at something (a fish, honey).</summary>
public static class FillingRing
{
    /// <summary>Shows the ring and grows it by <paramref name="rate"/> × <paramref name="dt"/>; past <paramref name="fullAt"/> it is emptied and hidden, and the answer is true.</summary>
    public static bool Grow(ref float amount, float rate, float dt, float fullAt, GameObject? canvas, Image? circle)
    {
        canvas?.SetActive(true);
        amount += rate * dt;
        if (circle is not null) circle.FillAmount = amount;
        if (amount <= fullAt) return false;
        amount = 0f;
        canvas?.SetActive(false);
        return true;
    }
}
