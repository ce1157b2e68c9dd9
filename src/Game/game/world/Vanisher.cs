using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>Switches itself off <see cref="vanishTime"/> seconds after each time it is switched on.</summary>
public sealed class Vanisher : Behaviour
{
    public float vanishTime = 12f;
    public float vanishDelta;

    protected override void OnEnable() => vanishDelta = vanishTime;

    protected override void OnFrame()
    {
        vanishDelta -= Clock.DeltaTime;
        if (vanishDelta < 0f) GameObject.SetActive(false);
    }
}
