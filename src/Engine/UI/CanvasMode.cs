namespace Fernmoor.Engine.UI;

public enum CanvasMode
{
    /// <summary>Drawn over the 3D view in screen pixels.</summary>
    Screen,

    /// <summary>Drawn in the world at its object, turned to face the camera.</summary>
    World,
}
