using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The small currencies on screen, in the left column: the lion's and crocodile's XP profile (level, bar, one icon
/// per level) and above it the gem counter with the meat shop (its no-gem panel in the middle); the crocodile's
/// card bar sits bottom right. The shop stays closed in the window until gems can be found in the world:
/// with no gem to earn, its packs would be a goal the player cannot reach.
/// </summary>
public static class ProfilePart
{
    public const string GemCounterKey = "GemCounter";
    public const string MeatShopKey = "MeatShop";
    public const string NoGemPanelKey = "NoGemPanel";
    public const string ProfileKey = "Profile";
    public const string CardBarKey = "SpecialCards";

    /// <summary>XP that finishes each profile level (entry level minus 1).</summary>
    public static readonly IReadOnlyList<int> AllMaxXp = [100, 150, 200, 300, 400, 550, 700, 900, 1200, 1500];

    // The left column between the full-energy offer and the rage button: the profile, then the gem shop.
    public static readonly UiSpot ProfileSpot = UiSpot.At(UiSpot.BottomLeft, 12f, 140f, 150f, 68f);
    public static readonly UiSpot GemShopSpot = UiSpot.At(UiSpot.BottomLeft, 12f, 212f, 170f, 78f);

    public static readonly Color GemColor = Color.FromBytes(90, 200, 250);
    private static readonly Color XpBack = new(0f, 0f, 0f, 0.55f);
    private static readonly Color XpFill = Color.FromBytes(150, 110, 240);

    public static void Build(WorldContext ctx)
    {
        if (ctx.TryObject(GameStatePart.ManagerKey)?.Get<AnimalGameManager>() is not { } gm) return;
        if (ctx.TryObject(GameStatePart.CanvasKey)?.Get<Canvas>() is not { } canvas) return;
        if (gm.notInMainScene) return;
        Gems(canvas.Transform, gm);
        if (gm.Economy.HasProfile) Profile(canvas.Transform, gm);
        if (gm is GameManagerCroc croc) Cards(canvas.Transform, croc);
    }

    private static void Gems(Transform canvas, AnimalGameManager gm)
    {
        var shop = UiKit.Panel(canvas, MeatShopKey, GemShopSpot).GameObject;
        gm.gemAmountText = UiKit.Counter(shop.Transform, GemCounterKey, UiSpot.At(UiSpot.TopLeft, 44f, -4f, 60f, 30f), 22, GemColor, 24f);
        UiKit.Label(shop.Transform, "MeatShopTitle", UiSpot.At(UiSpot.TopRight, -6f, -4f, 66f, 30f), "Shop", 18);
        (string Caption, string Operation, float X)[] packs =
        [
            ($"+{gm.MeatTypeAamountInShop} for {gm.meatTypeApriceInShop}", nameof(AnimalGameManager.PlayerBuysMeatTypeA), 4f),
            ($"+{gm.MeatTypeBamountInShop} for {gm.meatTypeBpriceInShop}", nameof(AnimalGameManager.PlayerBuysMeatTypeB), 86f),
        ];
        foreach (var (caption, operation, x) in packs)
            UiKit.Button(shop.Transform, operation, UiSpot.At(UiSpot.BottomLeft, x, 4f, 80f, 36f), GemColor, caption, 14).OnClick.Add(gm, operation);
        shop.SetActive(false);
        // The no-gem panel takes the no-power panel's spot: the two share one guard, so only one shows at a time.
        gm.noGemPanel = UiKit.TextPanel(canvas, NoGemPanelKey, UiSpot.Middle(0f, 0f, 420f, 90f), "Not enough gems!", 24).GameObject;
        gm.noGemPanel.SetActive(false);
    }

    private static void Profile(Transform canvas, AnimalGameManager gm)
    {
        var profile = UiKit.Panel(canvas, ProfileKey, ProfileSpot).GameObject;
        gm.allMaxXP.AddRange(AllMaxXp);
        gm.profileLevelText = UiKit.Label(profile.Transform, "ProfileLevel", UiSpot.At(UiSpot.TopLeft, 40f, -4f, 104f, 28f), "level 1", 20, TextAlignment.MiddleLeft);
        for (var level = 1; level <= AllMaxXp.Count; level++)
        {
            // One badge per level: a disc that grows a little brighter with each level.
            var shade = 0.45f + 0.55f * level / AllMaxXp.Count;
            var icon = UiKit.Icon(profile.Transform, "ProfileIcon" + level, UiSpot.At(UiSpot.TopLeft, 6f, -4f, 28f, 28f), ImageShape.Circle,
                new Color(shade, shade * 0.8f, 0.3f, 1f));
            UiKit.Label(icon.Transform, "Number", UiSpot.Square(26f), level.ToString(), 15);
            icon.GameObject.SetActive(false);
            gm.profileIcons.Add(icon.GameObject);
        }
        gm.xpLine = UiKit.Bar(profile.Transform, "XpLine", UiSpot.At(UiSpot.BottomLeft, 6f, 24f, 138f, 10f), XpBack, XpFill);
        gm.xpAmountText = UiKit.Label(profile.Transform, "XpAmount", UiSpot.At(UiSpot.BottomLeft, 6f, 2f, 138f, 20f), "0/" + AllMaxXp[0], 15);
    }

    private static void Cards(Transform canvas, GameManagerCroc croc)
    {
        var bar = UiKit.Element(canvas, CardBarKey, UiSpot.At(UiSpot.BottomRight, -12f, 8f, 3 * 50f - 2f, 48f)).GameObject;
        string[] names = ["Spike", "Tail", "Rage"];
        for (var i = 0; i < names.Length; i++)
        {
            var card = UiKit.TextPanel(bar.Transform, "SpecialCard" + i, UiSpot.At(UiSpot.BottomLeft, i * 50f, 0f, 48f, 48f), names[i], 12).GameObject;
            card.SetActive(false);
            croc.specialCards.Add(card);
        }
    }
}
