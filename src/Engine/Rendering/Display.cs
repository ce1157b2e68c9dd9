using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Rendering;

/// <summary>
/// What the front end shows: the screen size in pixels (the desktop sets it; 1280 x 720 headless),
/// the live cameras and the live renderers. Renderers and cameras list themselves while live.
/// </summary>
public sealed class Display : EngineSystem
{
    public const string MainCameraTag = "MainCamera";

    private readonly LiveSet<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public float Aspect => (float)Width / Height;

    /// <summary>Live renderers, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers.Items;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Bumped whenever the set of live static renderers changes, so merged scenery can be rebuilt.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The first live camera on an object tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.CompareTag(MainCameraTag)) return c;
            return null;
        }
    }

    /// <summary>Sizes below one pixel are raised to one.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal void Add(Renderer r)
    {
        if (_renderers.Add(r) && r.IsStatic) StaticVersion++;
    }

    internal void Remove(Renderer r)
    {
        if (_renderers.Remove(r) && r.IsStatic) StaticVersion++;
    }

    internal void StaticChanged() => StaticVersion++;

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);
}
