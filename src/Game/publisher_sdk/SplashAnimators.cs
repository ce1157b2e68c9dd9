using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>The splash logos' animator: one clip whose end calls <see cref="SplashScreenAnimationDelegate.OnAnimationComplete"/>.</summary>
public static class SplashAnimators
{
    public const string LogoState = "Logo";
    public const float LogoLength = 2.5f;

    public static readonly AnimatorController Logo = new AnimatorController("splash")
        .State(LogoState, LogoLength, loop: false)
        .Event(LogoState, 1f, nameof(SplashScreenAnimationDelegate.OnAnimationComplete));
}
