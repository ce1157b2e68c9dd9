using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The small currencies on screen: the gem counter with the meat shop and its no-gem panel (top right, under the
/// mission bar), the lion's and crocodile's XP profile (bottom left: level, bar, one icon per level) and the
/// crocodile's card bar (bottom right). The shop stays closed in the window until gems can be found in the world:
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
        gm.gemAmountText = UiKit.Counter(canvas, GemCounterKey, UiSpot.At(UiSpot.TopRight, -20f, -112f, 90f, 36f), 26, GemColor, 28f);
        gm.gemAmountText.GameObject.SetActive(false);
        var shop = UiKit.Panel(canvas, MeatShopKey, UiSpot.At(UiSpot.TopRight, -20f, -152f, 310f, 52f)).GameObject;
        (string Caption, string Operation, float X)[] packs =
        [
            ($"{gm.MeatTypeAamountInShop} meat: {gm.meatTypeApriceInShop} gems", nameof(AnimalGameManager.PlayerBuysMeatTypeA), -77f),
            ($"{gm.MeatTypeBamountInShop} meat: {gm.meatTypeBpriceInShop} gems", nameof(AnimalGameManager.PlayerBuysMeatTypeB), 77f),
        ];
        foreach (var (caption, operation, x) in packs)
            UiKit.Button(shop.Transform, operation, UiSpot.Middle(x, 0f, 148f, 44f), GemColor, caption, 16).OnClick.Add(gm, operation);
        shop.SetActive(false);
        // The no-gem panel takes the no-power panel's spot: the two share one guard, so only one shows at a time.
        gm.noGemPanel = UiKit.TextPanel(canvas, NoGemPanelKey, UiSpot.Middle(0f, 0f, 420f, 90f), "Not enough gems!", 24).GameObject;
        gm.noGemPanel.SetActive(false);
    }

    private static void Profile(Transform canvas, AnimalGameManager gm)
    {
        var profile = UiKit.Panel(canvas, ProfileKey, UiSpot.At(UiSpot.BottomLeft, 12f, 8f, 150f, 84f)).GameObject;
        gm.allMaxXP.AddRange(AllMaxXp);
        gm.profileLevelText = UiKit.Label(profile.Transform, "ProfileLevel", UiSpot.At(UiSpot.TopLeft, 46f, -4f, 100f, 30f), "level 1", 20, TextAlignment.MiddleLeft);
        for (var level = 1; level <= AllMaxXp.Count; level++)
        {
            // One badge per level: a ring that grows a little brighter with each level.
            var shade = 0.45f + 0.55f * level / AllMaxXp.Count;
            var icon = UiKit.Icon(profile.Transform, "ProfileIcon" + level, UiSpot.At(UiSpot.TopLeft, 6f, -4f, 34f, 34f), ImageShape.Circle,
                new Color(shade, shade * 0.8f, 0.3f, 1f));
            UiKit.Label(icon.Transform, "Number", UiSpot.Square(30f), level.ToString(), 16);
            icon.GameObject.SetActive(false);
            gm.profileIcons.Add(icon.GameObject);
        }
        gm.xpLine = UiKit.Bar(profile.Transform, "XpLine", UiSpot.At(UiSpot.BottomLeft, 6f, 26f, 138f, 12f), XpBack, XpFill);
        gm.xpAmountText = UiKit.Label(profile.Transform, "XpAmount", UiSpot.At(UiSpot.BottomLeft, 6f, 2f, 138f, 22f), "0/" + AllMaxXp[0], 16);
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
