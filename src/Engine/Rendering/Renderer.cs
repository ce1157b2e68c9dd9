using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Rendering;

/// <summary>
/// Something the front end draws at its object's transform. A renderer is drawn while it is live
/// (object active, component enabled); the live ones are listed on <see cref="Display.Renderers"/>.
/// Swapping <see cref="Material"/> changes the look at once (the hit blinks do this).
/// </summary>
public abstract class Renderer : Component
{
    private Material? _material;
    private bool _ownsMaterial;
    private bool _isStatic;

    /// <summary>The material drawn; shared by reference with whoever else holds it. Never null.</summary>
    public Material Material
    {
        get => _material ??= new Material();
        set
        {
            _material = value ?? new Material();
            _ownsMaterial = false;
            StaticLookChanged();
        }
    }

    /// <summary>This renderer's private copy of its material, made on first use, so changing it touches no other object.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = Material.Copy();
                _ownsMaterial = true;
                StaticLookChanged();
            }
            return _material!;
        }
    }

    /// <summary>Main colour of the material (a shorthand for <c>Material.Color</c>).</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>
    /// Scenery that never moves; the front end may merge it. Changing the flag or swapping the material of a
    /// live static renderer bumps <see cref="Display.StaticVersion"/>.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            _isStatic = value;
            if (IsActiveAndEnabled) Engine.GetSystem<Display>().StaticChanged();
        }
    }

    // Merged scenery is rebuilt when a static piece swaps its material; edits inside a material show in its Version.
    private void StaticLookChanged()
    {
        if (_isStatic && IsActiveAndEnabled) Engine.GetSystem<Display>().StaticChanged();
    }

    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => Engine.GetSystem<Display>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<Display>().Remove(this);

    protected internal override void OnCopied(CopyContext context)
    {
        // A private material stays private in the copy.
        if (_ownsMaterial && _material is not null) _material = _material.Copy();
    }
}
