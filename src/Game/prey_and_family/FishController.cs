using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>A fish of the bear's waters; caught, it no longer swims as a fish.</summary>
public class FishController : Behaviour
{
    public bool isGrabbed;

    public void FishIsGrabbed() => isGrabbed = true;
}
