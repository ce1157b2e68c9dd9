namespace Fernmoor.Engine.Core;

/// <summary>Names of the 32 object layers and which layer pairs collide (all by default).</summary>
public sealed class LayerTable
{
    private readonly string[] _names = new string[32];
    private readonly uint[] _collides = new uint[32];

    public LayerTable()
    {
        Array.Fill(_collides, uint.MaxValue);
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    public string? NameOf(int layer) => layer is >= 0 and < 32 ? _names[layer] : null;

    public void SetName(int layer, string name) => _names[CheckLayer(layer)] = name;

    /// <summary>Layer index by name, or -1.</summary>
    public int IndexOf(string name) => Array.IndexOf(_names, name);

    /// <summary>Mask of the named layers; unknown names are skipped.</summary>
    public int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = IndexOf(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public int MaskOf(int layer) => (int)_collides[CheckLayer(layer)];

    public bool Collide(int a, int b) => (_collides[CheckLayer(a)] & (1u << CheckLayer(b))) != 0;

    public void SetCollide(int a, int b, bool collide)
    {
        if (collide)
        {
            _collides[CheckLayer(a)] |= 1u << b;
            _collides[CheckLayer(b)] |= 1u << a;
        }
        else
        {
            _collides[CheckLayer(a)] &= ~(1u << b);
            _collides[CheckLayer(b)] &= ~(1u << a);
        }
    }

    private static int CheckLayer(int layer) =>
        layer is >= 0 and < 32 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
}
