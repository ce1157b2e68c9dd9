using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>Takes its place over a spine bone at start (the eating ring over the animal's back).</summary>
public sealed class FindFillingPosition : Behaviour
{
    public Transform? spine;
    public float height;

    protected override void OnStart()
    {
        if (spine is not null) Transform.Position = spine.Position + MathX.Up * height;
    }
}
