using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The application's first scene: the publisher logo (with the studio's logo and a cross when the
/// settings name one) over a plain backdrop, and a logo animation whose end event opens the game.
/// </summary>
public static class SplashScene
{
    public const string LogoState = SplashAnimators.LogoState;
    public const float LogoAnimationLength = SplashAnimators.LogoLength;
    public const float LogoSize = 240f;
    public const float CrossSize = 60f;

    public static void Build(GameEngine engine)
    {
        var canvas = UiKit.ScreenCanvas(engine, "SplashCanvas", sortOrder: 100);
        var root = canvas.GameObject;
        UiKit.Backdrop(root.Transform, "Backdrop", new Color(0.08f, 0.09f, 0.11f));

        // Stacked from the top: publisher logo, cross, studio logo; pivots at the bottom edge.
        var publisher = Logo(root, "HalvoryLogo", CrossSize * 0.5f + 30f, LogoSize, "publisher_logo", new Color(0.16f, 0.55f, 0.6f));
        UiKit.Label(publisher.Transform, "HalvoryName", UiSpot.Middle(0f, 0f, LogoSize, 40f), "HALVORY", 32);
        var cross = Logo(root, "Cross", -CrossSize * 0.5f, CrossSize, "logo_cross", new Color(0.85f, 0.85f, 0.85f));
        var company = Logo(root, "CompanyLogo", -CrossSize * 0.5f - 30f - LogoSize, LogoSize, "", new Color(0.55f, 0.3f, 0.55f));

        var splash = root.Add<SplashScreen>();
        splash._settings = engine.GetSystem<SdkRuntime>().Settings;
        splash._halvoryLogoImage = publisher;
        splash._crossImage = cross;
        splash._companyLogoImage = company;

        root.Add<Animator>().Controller = SplashAnimators.Logo;
        root.Add<SplashScreenAnimationDelegate>();
    }

    private static Image Logo(GameObject parent, string name, float y, float size, string sprite, Color color)
    {
        // The front end draws no pictures, so each logo is a coloured tile under its name.
        var image = UiKit.Icon(parent.Transform, name, UiSpot.Middle(0f, y, size, size).WithPivot(UiSpot.Bottom), ImageShape.RoundedRect, color);
        image.Sprite = sprite;
        return image;
    }
}
