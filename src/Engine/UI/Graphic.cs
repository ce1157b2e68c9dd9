using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.UI;

/// <summary>A drawn interface element. With <see cref="RaycastTarget"/> it takes pointer hits and blocks what lies beneath.</summary>
public abstract class Graphic : Component
{
    [NotCopied] private UiRect? _rect;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// On a screen canvas: world labels whose text would fall on this graphic are left out. Off for things
    /// that only pass by, such as a stick under the finger.
    /// </summary>
    public bool CoversWorldLabels { get; set; } = true;

    /// <summary>The element's rectangle (added on first use when missing).</summary>
    public UiRect Rect => _rect is { IsDestroyed: false } ? _rect : _rect = GameObject.Get<UiRect>() ?? GameObject.Add<UiRect>();

    public Canvas? Canvas => GameObject.GetInParent<Canvas>();
}
