using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// Builds static scenery from primitive shapes. One material per colour is shared by everything the
/// kit makes, and every shape is marked static so the front end can merge it.
/// </summary>
internal sealed class SceneryKit(GameEngine engine, Transform root)
{
    private readonly Dictionary<Color, Material> _materials = new();

    // The one palette for all scenery, so each colour makes one shared material.
    public static readonly Color Bark = Color.FromBytes(104, 78, 52);
    public static readonly Color Stone = Color.FromBytes(150, 144, 132);
    public static readonly Color DarkStone = Color.FromBytes(96, 92, 88);
    public static readonly Color Sandstone = Color.FromBytes(196, 168, 120);
    public static readonly Color Thatch = Color.FromBytes(186, 156, 88);
    public static readonly Color Wood = Color.FromBytes(128, 92, 56);
    public static readonly Color Shadow = Color.FromBytes(34, 26, 20);
    public static readonly Color AcaciaLeaf = Color.FromBytes(122, 140, 58);
    public static readonly Color PineLeaf = Color.FromBytes(38, 84, 48);
    public static readonly Color BroadLeaf = Color.FromBytes(62, 116, 52);
    public static readonly Color PalmLeaf = Color.FromBytes(84, 142, 60);
    public static readonly Color BushLeaf = Color.FromBytes(92, 118, 50);
    public static readonly Color ReedGreen = Color.FromBytes(120, 150, 70);
    public static readonly Color PortalGlow = Color.FromBytes(150, 90, 220);
    public static readonly Color WaterfallWhite = Color.FromBytes(200, 226, 240);
    public static readonly Color Flame = Color.FromBytes(255, 170, 60);

    public GameObject Object(string name, Vector3 position, float yaw = 0f, Vector3? scale = null, Transform? parent = null)
    {
        var go = engine.CreateObject(name, parent ?? root);
        go.Transform.Position = position;
        go.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        if (scale is { } s) go.Transform.LocalScale = s;
        return go;
    }

    public ShapeRenderer Shape(GameObject go, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color)
    {
        var r = go.Add<ShapeRenderer>();
        r.Shape = shape;
        r.Size = size;
        r.Offset = offset;
        r.Material = MaterialFor(color);
        r.IsStatic = true;
        return r;
    }

    /// <summary>A child part with its own turn and scale, for shapes the primitives cannot make alone.</summary>
    public ShapeRenderer Child(GameObject parent, string name, PrimitiveShape shape, Vector3 size, Vector3 localPosition, Color color, Vector3? euler = null, Vector3? scale = null)
    {
        var go = engine.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = localPosition;
        if (euler is { } e) go.Transform.LocalRotation = MathX.Euler(e);
        if (scale is { } s) go.Transform.LocalScale = s;
        return Shape(go, shape, size, Vector3.Zero, color);
    }

    public Material MaterialFor(Color color)
    {
        if (!_materials.TryGetValue(color, out var m)) _materials[color] = m = new Material("Scenery", color);
        return m;
    }
}
