using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>Sits on the crocodile's model, where its animator raises the bite's events, and passes them to the controller while it lives.</summary>
public sealed class EnemyCrocAnimationRelay : Behaviour
{
    public EnemyCrocController? controller;

    public void HitPlayerCroc()
    {
        if (controller is { IsDestroyed: false } croc) croc.HitPlayerCroc();
    }

    public void RunAgain()
    {
        if (controller is { IsDestroyed: false } croc) croc.RunAgain();
    }
}
