using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.UI;

/// <summary>
/// A pressable element: hit through the graphics on its object and its children. A press that begins on
/// an interactable button selects it; releasing over the same button clicks it. <see cref="Hovered"/> and
/// <see cref="Pressed"/> are for drawing.
/// </summary>
public sealed class Button : Component
{
    private ClickEvent _onClick;
    [NotCopied] private bool _hovered;
    [NotCopied] private bool _pressed;

    public Button() => _onClick = new ClickEvent(this);

    public ClickEvent OnClick => _onClick;

    public bool Interactable { get; set; } = true;

    public bool Hovered
    {
        get => _hovered;
        internal set => _hovered = value;
    }

    public bool Pressed
    {
        get => _pressed;
        internal set => _pressed = value;
    }

    /// <summary>A tap as the player makes it: nothing when the button is not interactable or not live.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        _onClick.Invoke();
        return true;
    }

    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
    }

    protected internal override void OnCopied(CopyContext context) => _onClick = _onClick.CopyFor(this, context);
}
