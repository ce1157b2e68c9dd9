using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The application's first scene: the publisher logo (with the studio's logo and a cross when the
/// settings name one) over a plain backdrop, and a logo animation whose end event opens the game.
/// </summary>
public static class SplashScene
{
    public const string LogoState = "Logo";
    public const float LogoAnimationLength = 2.5f;
    public const float LogoSize = 240f;
    public const float CrossSize = 60f;

    private static readonly AnimatorController LogoAnimation = new AnimatorController("splash")
        .State(LogoState, LogoAnimationLength, loop: false)
        .Event(LogoState, 1f, nameof(SplashScreenAnimationDelegate.OnAnimationComplete));

    public static void Build(GameEngine engine)
    {
        var root = engine.CreateObject("SplashCanvas");
        var canvas = root.Add<Canvas>();
        canvas.SortOrder = 100;

        var backdrop = Element(engine, "Backdrop", root, Vector2.Zero, Vector2.Zero).Add<Image>();
        backdrop.Rect.Stretch();
        backdrop.Color = new Color(0.08f, 0.09f, 0.11f);

        // Stacked from the top: publisher logo, cross, studio logo; pivots at the bottom edge.
        var publisher = Logo(engine, "HalvoryLogo", root, new Vector2(0f, CrossSize * 0.5f + 30f), LogoSize, "publisher_logo", new Color(0.16f, 0.55f, 0.6f));
        var caption = Element(engine, "HalvoryName", publisher.GameObject, new Vector2(0f, 0f), new Vector2(LogoSize, 40f)).Add<Label>();
        caption.Text = "HALVORY";
        caption.FontSize = 32;
        var cross = Logo(engine, "Cross", root, new Vector2(0f, -CrossSize * 0.5f), CrossSize, "logo_cross", new Color(0.85f, 0.85f, 0.85f));
        var company = Logo(engine, "CompanyLogo", root, new Vector2(0f, -CrossSize * 0.5f - 30f - LogoSize), LogoSize, "", new Color(0.55f, 0.3f, 0.55f));

        var splash = root.Add<SplashScreen>();
        splash._settings = engine.GetSystem<SdkRuntime>().Settings;
        splash._halvoryLogoImage = publisher;
        splash._crossImage = cross;
        splash._companyLogoImage = company;

        root.Add<Animator>().Controller = LogoAnimation;
        root.Add<SplashScreenAnimationDelegate>();
    }

    private static Image Logo(GameEngine engine, string name, GameObject parent, Vector2 position, float size, string sprite, Color color)
    {
        // The front end draws no pictures, so each logo is a coloured tile under its name.
        var image = Element(engine, name, parent, position, new Vector2(size)).Add<Image>();
        image.Shape = ImageShape.RoundedRect;
        image.Color = color;
        image.Rect.Pivot = new Vector2(0.5f, 0f);
        image.Rect.AnchoredPosition = position;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    private static GameObject Element(GameEngine engine, string name, GameObject parent, Vector2 position, Vector2 size)
    {
        var go = engine.CreateObject(name, parent.Transform);
        var rect = go.Add<UiRect>();
        rect.SetAnchor(new Vector2(0.5f));
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }
}
