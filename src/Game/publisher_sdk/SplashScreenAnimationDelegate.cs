using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>Sits on the logo animation; its end event calls <see cref="OnAnimationComplete"/>.</summary>
public sealed class SplashScreenAnimationDelegate : Behaviour
{
    public SplashScreen? _logoSetter;

    protected override void OnCreate() => _logoSetter = GameObject.GetInChildren<SplashScreen>(includeInactive: true);

    public void OnAnimationComplete() => _logoSetter?.TransferToGameScene();
}
