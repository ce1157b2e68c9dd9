namespace Fernmoor.Engine.UI;

/// <summary>Built-in shapes the front end draws when an image has no sprite.</summary>
public enum ImageShape
{
    Rectangle,
    RoundedRect,
    Circle,
    Ring,
    Arrow,
    Hand,
}
