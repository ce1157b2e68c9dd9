using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Scenes;

/// <summary>The ground of the loaded world: its layout, shaped model and this scene's height field.</summary>
public sealed class WorldGround : Component
{
    public WorldLayout? Layout { get; set; }

    public GroundModel? Model { get; set; }

    public HeightField? Field { get; set; }
}
