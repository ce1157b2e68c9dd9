namespace Fernmoor.Engine.Core;

/// <summary>
/// A thing in the world: name, tag, layer, active flag, transform and components.
/// Children follow their parent's active state. Objects belong to one engine.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private string _tag = "Untagged";

    internal GameObject(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public GameEngine Engine { get; }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    /// <summary>The object's layer; a change re-files its colliders in the physics world's broad phase.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            Engine.FindSystem<Physics.PhysicsWorld>()?.ShapeEdited();
        }
    }

    private int _layer;

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    /// <summary>Objects so marked survive scene loads (with their children).</summary>
    public bool KeepAcrossLoads { get; set; }

    public IReadOnlyList<Component> Components => ComponentList;

    public bool CompareTag(string tag) => _tag == tag;

    public override string ToString() => Name;

    public T Add<T>() where T : Component, new() => (T)Engine.AddComponent(this, new T());

    public Component Add(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        return Engine.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    /// <summary>First component that is a <typeparamref name="T"/> (derived types count).</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        // By index: a foreach through the read-only list would box an enumerator at every level.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Switches the object on or off. Switching on creates and enables its behaviours inside this
    /// call (they start before their next step); switching off disables them and ends their routines
    /// for good. Switching to the state it already has does nothing.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Engine.RefreshActivation(this);
    }

    internal bool ParentActive => Transform.Parent is null || Transform.Parent.GameObject._activeInHierarchy;

    /// <summary>Recomputes the cached hierarchy flag; returns true when it changed.</summary>
    internal bool UpdateActiveInHierarchy()
    {
        var now = _activeSelf && ParentActive;
        if (now == _activeInHierarchy) return false;
        _activeInHierarchy = now;
        return true;
    }

    internal void ParentChanged() => Engine.RefreshActivation(this);

    /// <summary>Used while copying: sets the flag without hooks (the copy is activated as a whole afterwards).</summary>
    internal void SetActiveSelfSilently(bool active)
    {
        _activeSelf = active;
        UpdateActiveInHierarchy();
    }

    internal void UpdateActiveInHierarchyDeep()
    {
        UpdateActiveInHierarchy();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.UpdateActiveInHierarchyDeep();
    }
}
