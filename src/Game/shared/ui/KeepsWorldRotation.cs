using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared.Ui;

/// <summary>Holds a world widget (a health bar over a turning animal) square to the follow camera, which never turns about y.</summary>
public sealed class KeepsWorldRotation : Behaviour
{
    public Quaternion rotation = Quaternion.Identity;

    protected override void OnLateFrame() => Transform.Rotation = rotation;
}
