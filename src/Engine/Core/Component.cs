using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Core;

/// <summary>
/// Base of everything attached to an object. The engine calls the hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the object is first active (at scene load or at activation).</item>
/// <item><see cref="OnEnable"/> each time the component becomes live (object active and component enabled).</item>
/// <item><see cref="OnStart"/> once, before the first step hook after it became live.</item>
/// <item>Per frame: <see cref="OnPhysicsStep"/> for each fixed step, then physics contacts
/// (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>, <see cref="OnTriggerExit"/>,
/// <see cref="OnCollisionEnter"/>, <see cref="OnCollisionExit"/>), then <see cref="OnFrame"/>, delayed calls,
/// routines, engine systems, then <see cref="OnLateFrame"/>.</item>
/// <item><see cref="OnDisable"/> when it stops being live; <see cref="OnDestroyed"/> once, at the end of the frame
/// in which it was destroyed (or when its scene unloads).</item>
/// </list>
/// <see cref="OnApplicationPause"/> runs on live components when the application pauses or resumes.
/// Every hook is guarded: an exception is logged with the object's name and type and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    [NotCopied] internal bool Created;
    [NotCopied] internal bool Started;
    [NotCopied] internal bool Live;
    [NotCopied] internal bool StartQueued;
    [NotCopied] internal HookMask Hooks;
    [NotCopied] internal HookMask Listed;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public GameEngine Engine => GameObject.Engine;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject is not null) Engine.RefreshLive(this);
        }
    }

    /// <summary>True while the object is active in the hierarchy and this component is enabled.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? Get<T>() where T : class => GameObject.Get<T>();

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>After a template copy: fix links that field copying cannot (delegates, private tables).</summary>
    protected internal virtual void OnCopied(CopyContext context) { }

    public override string ToString() => $"{GameObject?.Name}({GetType().Name})";
}
