using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The small currencies on screen: the lion's and crocodile's XP profile under the meat counters (level, XP, bar,
/// one icon per level), the gem counter in the left column on the button that opens the meat shop (a panel in the middle,
/// with the no-gem panel in the no-power panel's spot); the crocodile's card bar is the cards part's. Gems and XP
/// pickups come from den deliveries (every third delivery sends a gem).
/// </summary>
public static class ProfilePart
{
    public const string GemCounterKey = "GemCounter";
    public const string MeatShopKey = "MeatShop";
    public const string GemShopButtonKey = "GemShopButton";

    /// <summary>In the left column, just over the cross-promotion button (which hangs from the same anchor), under the rage button.</summary>
    public static readonly UiSpot GemShopButtonSpot = UiSpot.At(UiSpot.Left, 12f, -35f, 150f, 44f);
    public const string NoGemPanelKey = "NoGemPanel";
    public const string ProfileKey = "Profile";

    /// <summary>XP that finishes each profile level (entry level minus 1).</summary>
    public static readonly IReadOnlyList<int> AllMaxXp = [100, 150, 200, 300, 400, 550, 700, 900, 1200, 1500];

    /// <summary>
    /// Under the meat counters, above the rage button: the badge and the level on top, the experience line under them
    /// with its amount inside it, so the last level's texts ("level 10", "1499/1500") never run into each other.
    /// </summary>
    public static readonly UiSpot ProfileSpot = UiSpot.At(UiSpot.TopLeft, 12f, -200f, 170f, 50f);

    private static readonly UiSpot XpLineSpot = UiSpot.At(UiSpot.BottomLeft, 4f, 4f, ProfileSpot.Size.X - 8f, 16f);

    public static readonly Color GemColor = Color.FromBytes(90, 200, 250);
    private static readonly Color XpBack = new(0f, 0f, 0f, 0.55f);
    private static readonly Color XpFill = Color.FromBytes(150, 110, 240);

    public static void Build(WorldContext ctx)
    {
        var gm = ctx.Built.Manager;
        if (gm.notInMainScene) return;
        var canvas = ctx.Built.Canvas;
        Gems(canvas.Transform, gm);
        if (gm.Economy.HasProfile) Profile(canvas.Transform, gm);
    }

    private static void Gems(Transform canvas, AnimalGameManager gm)
    {
        var shop = UiKit.Panel(canvas, MeatShopKey, UiSpot.Middle(0f, 40f, 360f, 150f)).GameObject;
        UiKit.Label(shop.Transform, "MeatShopTitle", UiSpot.At(UiSpot.TopLeft, 12f, -6f, 220f, 34f), "Meat for gems", 24, TextAlignment.MiddleLeft);
        var open = UiKit.ButtonPlate(canvas, GemShopButtonKey, GemShopButtonSpot, UiKit.PanelColor);
        gm.gemAmountText = UiKit.Counter(open.Transform, GemCounterKey, UiSpot.At(UiSpot.Left, 44f, 0f, 50f, 34f), 22, GemColor, 24f);
        UiKit.Label(open.Transform, "Caption", UiSpot.At(UiSpot.Right, -6f, 0f, 56f, 34f), "Shop", 18);
        var toggle = open.GameObject.Add<PanelSwitch>();
        toggle.panel = shop;
        open.OnClick.Add(toggle, nameof(PanelSwitch.Show));
        UiKit.Button(shop.Transform, "CloseMeatShop", UiSpot.At(UiSpot.TopRight, -8f, -8f, 34f, 30f), Color.FromBytes(120, 60, 60), "X", 18)
            .OnClick.Add(toggle, nameof(PanelSwitch.Hide));
        (string Caption, string Operation, float X)[] packs =
        [
            ($"+{gm.MeatTypeAamountInShop} of each: {gm.meatTypeApriceInShop} gems", nameof(AnimalGameManager.PlayerBuysMeatTypeA), -86f),
            ($"+{gm.MeatTypeBamountInShop} of each: {gm.meatTypeBpriceInShop} gems", nameof(AnimalGameManager.PlayerBuysMeatTypeB), 86f),
        ];
        foreach (var (caption, operation, x) in packs)
            UiKit.Button(shop.Transform, operation, UiSpot.At(UiSpot.Bottom, x, 12f, 164f, 60f), GemColor, caption, 16).OnClick.Add(gm, operation);
        shop.SetActive(false);
        // The no-gem panel takes the no-power panel's spot: the two share one guard, so only one shows at a time.
        gm.noGemPanel = UiKit.TextPanel(canvas, NoGemPanelKey, UiSpot.Middle(0f, 0f, 420f, 90f), "Not enough gems!", 24).GameObject;
        gm.noGemPanel.SetActive(false);
    }

    private static void Profile(Transform canvas, AnimalGameManager gm)
    {
        var profile = UiKit.Panel(canvas, ProfileKey, ProfileSpot).GameObject;
        gm.allMaxXP.AddRange(AllMaxXp);
        for (var level = 1; level <= AllMaxXp.Count; level++)
        {
            // One badge per level: a disc that grows a little brighter with each level.
            var shade = 0.45f + 0.55f * level / AllMaxXp.Count;
            var icon = UiKit.Icon(profile.Transform, "ProfileIcon" + level, UiSpot.At(UiSpot.TopLeft, 4f, -3f, 26f, 26f), ImageShape.Circle,
                new Color(shade, shade * 0.8f, 0.3f, 1f));
            UiKit.Label(icon.Transform, "Number", UiSpot.Square(24f), level.ToString(), 14);
            icon.GameObject.SetActive(false);
            gm.profileIcons.Add(icon.GameObject);
        }
        gm.profileLevelText = UiKit.Label(profile.Transform, "ProfileLevel", UiSpot.At(UiSpot.TopLeft, 34f, -3f, 130f, 26f), "level 1", 17, TextAlignment.MiddleLeft);
        gm.xpLine = UiKit.Bar(profile.Transform, "XpLine", XpLineSpot, XpBack, XpFill);
        gm.xpAmountText = UiKit.Label(profile.Transform, "XpAmount", XpLineSpot, "0/" + AllMaxXp[0], 13);
    }
}

