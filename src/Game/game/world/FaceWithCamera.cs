using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Game;

/// <summary>Turns to the main camera after everything else has moved this frame.</summary>
public sealed class FaceWithCamera : Behaviour
{
    public Transform? cam;

    protected override void OnCreate() => cam ??= Camera.Main(Engine)?.Transform;

    protected override void OnLateFrame()
    {
        cam ??= Camera.Main(Engine)?.Transform;
        if (cam is not null) Transform.LookAt(cam.Position);
    }
}
