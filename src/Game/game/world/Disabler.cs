using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Game;

/// <summary>Shows its first child only while the camera is within <see cref="dis"/> of it along x (x alone counts).</summary>
public sealed class Disabler : Behaviour
{
    public float disToCam;
    public Transform? cameraT;
    public float dis;
    public GameObject? mainGroup;

    protected override void OnStart()
    {
        cameraT ??= Camera.Main(Engine)?.Transform;
        if (mainGroup is null && Transform.ChildCount > 0) mainGroup = Transform.GetChild(0).GameObject;
    }

    protected override void OnFrame()
    {
        if (cameraT is null || mainGroup is null) return;
        disToCam = MathF.Abs(Transform.Position.X - cameraT.Position.X);
        mainGroup.SetActive(disToCam < dis);
    }
}
