namespace Fernmoor.Engine.Rendering;

/// <summary>
/// A named bag of shader properties: colours and floats by name, with a main colour.
/// Materials are shared by reference: changing one changes every renderer that draws it
/// (a renderer's <see cref="Renderer.OwnMaterial"/> is a private copy for per-object looks).
/// Reading an absent property gives white / 0.
/// </summary>
public sealed class Material
{
    /// <summary>The property that holds the main colour.</summary>
    public const string MainColorName = "_Color";

    /// <summary>A float 0..1: how far the front end lightens what the material draws towards white (a hit blink's shine).</summary>
    public const string GlowName = "_Glow";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    /// <summary>A copy with the same name and properties.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
    }

    public string Name { get; set; }

    /// <summary>Bumped on every change, so the front end can cache what it builds from a material.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(MainColorName);
        set => SetColor(MainColorName, value);
    }

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public bool HasProperty(string name) => _colors.ContainsKey(name) || _floats.ContainsKey(name);

    public Material Copy() => new(this);

    /// <summary>Sets this material's properties to the blend of <paramref name="from"/> and <paramref name="to"/> at <paramref name="t"/> (0..1).</summary>
    public void Lerp(Material from, Material to, float t)
    {
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        foreach (var name in from._colors.Keys.Union(to._colors.Keys).ToArray())
            _colors[name] = Color.Lerp(from.GetColor(name), to.GetColor(name), t);
        foreach (var name in from._floats.Keys.Union(to._floats.Keys).ToArray())
            _floats[name] = from.GetFloat(name) + (to.GetFloat(name) - from.GetFloat(name)) * t;
        Version++;
    }

    public override string ToString() => Name;
}
