using System.Numerics;

namespace Fernmoor.Engine.Rendering;

/// <summary>
/// A flat image in the world (footprints, decals): the named <see cref="Sprite"/> drawn on the object's local
/// x-y plane, <see cref="Size"/> units across and centred on the object, in the material colour (its alpha
/// fades it).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() => CastShadows = false;

    public string Sprite { get; set; } = "";

    public Vector2 Size { get; set; } = Vector2.One;
}
