using System.Numerics;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.Timing;

namespace Fernmoor.Engine.Core;

/// <summary>
/// One engine instance: objects, the loop, the clock, routines, delayed calls, scenes, the
/// preference store and the engine systems. Nothing is static, so engines run side by side in tests.
/// <para>
/// <see cref="Step"/> runs one frame: the systems' frame start (input is latched); pending starts; each
/// due fixed step (physics hooks, then the systems' physics step, which moves bodies and reports contacts,
/// then physics waits); frame hooks; delayed calls; routines; systems' frame work; late hooks; systems'
/// late work; deferred destroys; then a pending scene load.
/// </para>
/// </summary>
public sealed class GameEngine
{
    private readonly HookDiscovery _hooks = new();
    private readonly TemplateCopier _copier;

    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Component> _startBatch = new();
    // Room for what a frame of play destroys (the pieces of a broken prop, a delivered meat), so the lists
    // do not grow then.
    private readonly List<object> _pendingDestroys = new(64);
    private readonly List<object> _destroyBatch = new(64);
    private readonly List<GameObject> _destroying = new(64);
    private readonly List<Component> _destroyingComponents = new(64);
    private bool _destroyingNow;
    private readonly HookList _physicsHooks = new(HookMask.PhysicsStep);
    private readonly HookList _frameHooks = new(HookMask.Frame);
    private readonly HookList _lateHooks = new(HookMask.LateFrame);
    private readonly Dictionary<Type, EngineSystem> _systems = new();
    private List<EngineSystem> _systemOrder = new();
    private readonly int? _creationSeed;
    private int _suppressHooks;

    public GameEngine(GameEngineOptions? options = null)
    {
        options ??= new GameEngineOptions();
        Clock = options.Clock ?? new Clock();
        Log = new EngineLog(() => Clock.FrameCount) { Echo = options.LogEcho };
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        Dispatcher = new MethodDispatcher(Log);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallQueue(this);
        Scenes = new SceneManager(this, options.Scenes ?? new SceneRegistry());
        _creationSeed = options.CreationOrderSeed;
        _copier = new TemplateCopier(this);
    }

    public Clock Clock { get; }

    public EngineLog Log { get; }

    public IPreferenceStore Prefs { get; }

    public LayerTable Layers { get; } = new();

    public MethodDispatcher Dispatcher { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCallQueue DelayedCalls { get; }

    public SceneManager Scenes { get; }

    /// <summary>Every object of the loaded scene (and those kept across loads), active or not.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Bumped whenever a component with contact hooks comes alive or stops; the physics world re-pairs then.</summary>
    public int ContactListenersVersion { get; private set; }

    /// <summary>True while a scene builder runs: no hooks fire until the whole scene exists.</summary>
    public bool IsBuilding => _suppressHooks > 0;

    // ---- systems ----

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var system = new T { Engine = this };
        _systems[typeof(T)] = system;
        // A fresh list: a system first used inside another system's step must not break the loop over them.
        var order = new List<EngineSystem>(_systemOrder) { system };
        order.Sort((a, b) => a.Order.CompareTo(b.Order));
        _systemOrder = order;
        system.Attached();
        return system;
    }

    public T? FindSystem<T>() where T : EngineSystem => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        _objects.Add(go);
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    public GameObject CreateObject(string name, Vector3 position, Transform? parent = null)
    {
        var go = CreateObject(name, parent);
        go.Transform.Position = position;
        return go;
    }

    internal Component AddComponent(GameObject go, Component c)
    {
        if (go.IsDestroyed) throw new InvalidOperationException($"'{go.Name}' is destroyed");
        c.GameObject = go;
        c.Hooks = _hooks.Of(c.GetType());
        go.ComponentList.Add(c);
        Reserve(c, true);
        if (_suppressHooks == 0 && go.ActiveInHierarchy)
        {
            Create(c);
            RefreshLive(c);
        }
        return c;
    }

    /// <summary>Destroys the object (with its children) at the end of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go is null || go.IsDestroyed || go.DestroyPending) return;
        go.DestroyPending = true;
        _pendingDestroys.Add(go);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed) return;
        _pendingDestroys.Add(c);
    }

    /// <summary>A copy of a template: name kept as prefix, components and fields copied, links inside the copy remapped.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var context = new CopyContext();
        var copies = new List<(Component Source, Component Copy)>();
        _suppressHooks++;
        GameObject root;
        try
        {
            root = _copier.CopyTree(template, parent, context, copies);
            root.Name = template.Name + "(Clone)";
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            foreach (var (source, copy) in copies) _copier.CopyFields(source, copy, context);
        }
        finally
        {
            _suppressHooks--;
        }
        foreach (var (_, copy) in copies) Guard(copy, "OnCopied", HookCalls.Copied, context);
        ActivateTree(root);
        return root;
    }

    // ---- activation ----

    // Lists lent to activation changes, so switching objects on and off allocates nothing; a change may set
    // off another from an enable or disable hook, so each change borrows its own. A few are made with the
    // engine, so the first switch in play (an icon landing, a piece unparented as it is destroyed) finds one.
    private readonly Stack<List<GameObject>> _spareObjectLists = new([new(64), new(64), new(64), new(64)]);
    private readonly Stack<List<Component>> _spareComponentLists = new([new(64), new(64), new(64), new(64)]);

    internal void RefreshActivation(GameObject root)
    {
        var changed = _spareObjectLists.Count > 0 ? _spareObjectLists.Pop() : new List<GameObject>();
        try
        {
            CollectActivationChanges(root, changed);
            if (_suppressHooks > 0 || changed.Count == 0) return;
            foreach (var go in changed)
            {
                if (go.ActiveInHierarchy)
                {
                    var count = go.ComponentList.Count;
                    for (var i = 0; i < count && i < go.ComponentList.Count; i++)
                    {
                        if (!go.ActiveInHierarchy) break;
                        var c = go.ComponentList[i];
                        Create(c);
                        RefreshLive(c);
                    }
                }
                else
                {
                    // A copy: a disable hook may add or remove components.
                    var components = _spareComponentLists.Count > 0 ? _spareComponentLists.Pop() : new List<Component>();
                    components.AddRange(go.ComponentList);
                    foreach (var c in components) RefreshLive(c);
                    components.Clear();
                    _spareComponentLists.Push(components);
                    Routines.StopAllOn(go);
                }
            }
        }
        finally
        {
            changed.Clear();
            _spareObjectLists.Push(changed);
        }
    }

    private static void CollectActivationChanges(GameObject go, List<GameObject> changed)
    {
        if (!go.UpdateActiveInHierarchy()) return;
        changed.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectActivationChanges(children[i].GameObject, changed);
    }

    private void ActivateTree(GameObject root)
    {
        var all = new List<GameObject>();
        Collect(root, all);
        foreach (var go in all)
        {
            for (var i = 0; i < go.ComponentList.Count; i++)
            {
                if (!go.ActiveInHierarchy) break;
                var c = go.ComponentList[i];
                Create(c);
                RefreshLive(c);
            }
        }
    }

    // What a component may need in play is made room for when it is added: its hook lists' places, and for a
    // behaviour a pending delayed call.
    private void Reserve(Component c, bool added)
    {
        if ((c.Hooks & HookMask.PhysicsStep) != 0) Reserve(_physicsHooks, added);
        if ((c.Hooks & HookMask.Frame) != 0) Reserve(_frameHooks, added);
        if ((c.Hooks & HookMask.LateFrame) != 0) Reserve(_lateHooks, added);
        if (c is not Behaviour) return;
        if (added) DelayedCalls.Reserve();
        else DelayedCalls.Release();
    }

    private static void Reserve(HookList list, bool added)
    {
        if (added) list.Reserve();
        else list.Release();
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }

    private void Create(Component c)
    {
        if (c.Created || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        c.Created = true;
        Guard(c, nameof(Component.OnCreate), HookCalls.Create);
    }

    internal void RefreshLive(Component c)
    {
        var shouldLive = _suppressHooks == 0 && c.Created && !c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy;
        if (shouldLive == c.Live) return;
        c.Live = shouldLive;
        if ((c.Hooks & (HookMask.Trigger | HookMask.Collision)) != 0) ContactListenersVersion++;
        if (shouldLive)
        {
            if ((c.Hooks & HookMask.PhysicsStep) != 0) _physicsHooks.Add(c);
            if ((c.Hooks & HookMask.Frame) != 0) _frameHooks.Add(c);
            if ((c.Hooks & HookMask.LateFrame) != 0) _lateHooks.Add(c);
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _pendingStarts.Add(c);
            }
            Guard(c, nameof(Component.OnEnable), HookCalls.Enable);
        }
        else
        {
            if ((c.Hooks & HookMask.PhysicsStep) != 0) _physicsHooks.MarkDirty();
            if ((c.Hooks & HookMask.Frame) != 0) _frameHooks.MarkDirty();
            if ((c.Hooks & HookMask.LateFrame) != 0) _lateHooks.MarkDirty();
            Guard(c, nameof(Component.OnDisable), HookCalls.Disable);
        }
    }

    /// <summary>Runs start for every live component that has not started yet (also those activated by other starts).</summary>
    private void FlushStarts()
    {
        for (var guard = 0; _pendingStarts.Count > 0 && guard < 64; guard++)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var c in _startBatch)
            {
                c.StartQueued = false;
                if (!c.Live || c.Started) continue;
                c.Started = true;
                Guard(c, nameof(Component.OnStart), HookCalls.Start);
            }
        }
        _startBatch.Clear();
    }

    // ---- the loop ----

    /// <summary>Runs one frame of <paramref name="frameDelta"/> seconds (unscaled).</summary>
    public void Step(float frameDelta)
    {
        Clock.BeginFrame(frameDelta);
        foreach (var s in _systemOrder) GuardSystem(s, SystemCalls.BeginFrame, Clock.DeltaTime);
        FlushStarts();
        var steps = 0;
        var stepsBegan = Clock.RealTimeSinceStartup;
        while (Clock.NextPhysicsStepDue(steps, Clock.RealTimeSinceStartup - stepsBegan))
        {
            Clock.BeginPhysicsStep();
            try
            {
                FlushStarts();
                RunHooks(_physicsHooks);
                foreach (var s in _systemOrder) GuardSystem(s, SystemCalls.PhysicsStep, Clock.FixedDeltaTime);
                Routines.AfterPhysicsStep();
            }
            finally
            {
                Clock.EndPhysicsStep();
            }
            steps++;
        }
        FlushStarts();
        RunHooks(_frameHooks);
        DelayedCalls.Run();
        Routines.Frame();
        foreach (var s in _systemOrder) GuardSystem(s, SystemCalls.Frame, Clock.DeltaTime);
        FlushStarts();
        RunHooks(_lateHooks);
        foreach (var s in _systemOrder) GuardSystem(s, SystemCalls.LateFrame, Clock.DeltaTime);
        ApplyDestroys();
        Scenes.ApplyPending();
    }

    private void RunHooks(HookList list)
    {
        var span = list.Snapshot();
        foreach (var c in span)
        {
            if (!c.Live) continue;
            switch (list.Kind)
            {
                case HookMask.PhysicsStep: Guard(c, nameof(Component.OnPhysicsStep), HookCalls.PhysicsStep); break;
                case HookMask.Frame: Guard(c, nameof(Component.OnFrame), HookCalls.Frame); break;
                case HookMask.LateFrame: Guard(c, nameof(Component.OnLateFrame), HookCalls.LateFrame); break;
            }
        }
    }

    private void Guard(Component c, string hook, Action<Component, object?> call, object? arg = null)
    {
        try
        {
            call(c, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{hook} on '{c.GameObject.Name}'");
        }
    }

    private void GuardSystem(EngineSystem s, Action<EngineSystem, float> call, float dt)
    {
        try
        {
            call(s, dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{s.GetType().Name}");
        }
    }

    // ---- contacts and pauses ----

    /// <summary>Delivers a trigger event to the live components of <paramref name="target"/>.</summary>
    public void SendTrigger(GameObject target, Collider other, ContactPhase phase)
    {
        var list = target.ComponentList;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live || (c.Hooks & HookMask.Trigger) == 0) continue;
            switch (phase)
            {
                case ContactPhase.Enter: Guard(c, nameof(Component.OnTriggerEnter), HookCalls.TriggerEnter, other); break;
                case ContactPhase.Stay when (c.Hooks & HookMask.TriggerStay) != 0: Guard(c, nameof(Component.OnTriggerStay), HookCalls.TriggerStay, other); break;
                case ContactPhase.Exit: Guard(c, nameof(Component.OnTriggerExit), HookCalls.TriggerExit, other); break;
            }
        }
    }

    /// <summary>Delivers a collision event to the live components of <paramref name="target"/>.</summary>
    public void SendCollision(GameObject target, Collision collision, ContactPhase phase)
    {
        var list = target.ComponentList;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live || (c.Hooks & HookMask.Collision) == 0) continue;
            if (phase == ContactPhase.Exit) Guard(c, nameof(Component.OnCollisionExit), HookCalls.CollisionExit, collision);
            else if (phase == ContactPhase.Enter) Guard(c, nameof(Component.OnCollisionEnter), HookCalls.CollisionEnter, collision);
        }
    }

    /// <summary>The application paused or resumed: tells every live component that listens.</summary>
    public void SendApplicationPause(bool paused)
    {
        foreach (var go in _objects.ToArray())
        {
            foreach (var c in go.ComponentList.ToArray())
                if (c.Live && (c.Hooks & HookMask.Pause) != 0)
                    Guard(c, nameof(Component.OnApplicationPause), HookCalls.ApplicationPause, paused);
        }
    }

    // ---- destruction and scenes ----

    private void ApplyDestroys()
    {
        // The batch and the lists below are kept between frames: a piece or a meat destroyed in play allocates nothing.
        for (var guard = 0; _pendingDestroys.Count > 0 && guard < 16; guard++)
        {
            _destroyBatch.AddRange(_pendingDestroys);
            _pendingDestroys.Clear();
            foreach (var item in _destroyBatch)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponentNow(c);
            }
            _destroyBatch.Clear();
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        Reserve(c, false);
        RefreshLive(c);
        if (c is Behaviour b) Routines.StopAll(b);
        if (c.Created) Guard(c, nameof(Component.OnDestroyed), HookCalls.Destroyed);
        c.GameObject.ComponentList.RemoveSame(c);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.Transform.SetParent(null, true);
        // A destroy inside another (a scene loaded from a destroy hook) gets lists of its own.
        var nested = _destroyingNow;
        _destroyingNow = true;
        var all = nested ? new List<GameObject>() : _destroying;
        var components = nested ? new List<Component>() : _destroyingComponents;
        all.Clear();
        Collect(go, all);
        foreach (var o in all)
        {
            o.IsDestroyed = true;
            components.Clear();
            components.AddRange(o.ComponentList);
            foreach (var c in components) RefreshLive(c);
            Routines.StopAllOn(o);
        }
        foreach (var o in all)
        {
            components.Clear();
            components.AddRange(o.ComponentList);
            foreach (var c in components)
            {
                c.IsDestroyed = true;
                Reserve(c, false);
                if (c.Created) Guard(c, nameof(Component.OnDestroyed), HookCalls.Destroyed);
            }
        }
        components.Clear();
        all.Clear();
        _destroyingNow = nested;
        // Only the objects just destroyed are marked: every earlier one has left the list already.
        _objects.RemoveAll(HookCalls.IsDestroyed);
    }

    internal void LoadScene(SceneDefinition scene)
    {
        // Unload: everything not kept across loads goes, with its hooks.
        var roots = _objects.Where(o => o.Transform.Parent is null && !o.KeepAcrossLoads).ToList();
        foreach (var r in roots) DestroyNow(r);
        _pendingDestroys.Clear();
        foreach (var s in _systemOrder) GuardSystem(s, SystemCalls.SceneUnloaded, 0f);

        var before = new HashSet<GameObject>(_objects);
        _suppressHooks++;
        try
        {
            scene.Build(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene '{scene.Name}'");
        }
        finally
        {
            _suppressHooks--;
        }
        foreach (var go in _objects) go.UpdateActiveInHierarchyDeep();

        var fresh = new List<Component>();
        foreach (var go in _objects)
        {
            if (before.Contains(go) || !go.ActiveInHierarchy) continue;
            fresh.AddRange(go.ComponentList);
        }
        if (_creationSeed is { } seed)
        {
            var rng = new Random(seed);
            for (var i = fresh.Count - 1; i > 0; i--)
            {
                var j = rng.Next(i + 1);
                (fresh[i], fresh[j]) = (fresh[j], fresh[i]);
            }
        }
        // Stable: types marked created-first go before all others.
        var ordered = fresh.Where(c => _hooks.IsCreatedFirst(c.GetType())).Concat(fresh.Where(c => !_hooks.IsCreatedFirst(c.GetType()))).ToList();
        foreach (var c in ordered)
        {
            Create(c);
            RefreshLive(c);
        }
        FlushStarts();
    }

    // ---- finding ----

    // Index loops over the objects and their components: finds run on per-frame paths and allocate nothing
    // but the list they return.

    /// <summary>First component of exactly type <typeparamref name="T"/> (a base type never matches a derived one).</summary>
    public T? Find<T>(bool includeInactive = false) where T : Component
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var list = go.ComponentList;
            for (var j = 0; j < list.Count; j++)
                if (list[j] is { IsDestroyed: false } c && c.GetType() == typeof(T)) return (T)c;
        }
        return null;
    }

    /// <summary>Every component of exactly type <typeparamref name="T"/>.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every component of exactly type <typeparamref name="T"/>.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : Component
    {
        into.Clear();
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var list = go.ComponentList;
            for (var j = 0; j < list.Count; j++)
                if (list[j] is { IsDestroyed: false } c && c.GetType() == typeof(T)) into.Add((T)c);
        }
    }

    /// <summary>
    /// First component that is a <typeparamref name="T"/> (a derived type or an implemented interface), in the
    /// order <see cref="FindAllAssignable{T}"/> lists them; allocates nothing.
    /// </summary>
    public T? FindAssignable<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var list = go.ComponentList;
            for (var j = 0; j < list.Count; j++)
                if (list[j] is { IsDestroyed: false } c && c is T t) return t;
        }
        return null;
    }

    /// <summary>Every component that is a <typeparamref name="T"/>, derived types included.</summary>
    public List<T> FindAllAssignable<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var list = go.ComponentList;
            for (var j = 0; j < list.Count; j++)
                if (list[j] is { IsDestroyed: false } c && c is T t) found.Add(t);
        }
        return found;
    }

    public GameObject? FindByName(string name, bool includeInactive = false)
    {
        foreach (var go in _objects)
            if (go.Name == name && (includeInactive || go.ActiveInHierarchy)) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.ActiveInHierarchy && go.CompareTag(tag)) return go;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) => _objects.Where(o => o.ActiveInHierarchy && o.CompareTag(tag)).ToList();

    // The calls into hooks and systems, made together when the engine is first used: a lambda is otherwise
    // made the first time its own line runs, which for a rare hook (a first trigger exit, a first destroy)
    // falls in the middle of play.
    private static class HookCalls
    {
        public static readonly Action<Component, object?> Copied = static (c, ctx) => c.OnCopied((CopyContext)ctx!);
        public static readonly Action<Component, object?> Create = static (x, _) => x.OnCreate();
        public static readonly Action<Component, object?> Enable = static (x, _) => x.OnEnable();
        public static readonly Action<Component, object?> Disable = static (x, _) => x.OnDisable();
        public static readonly Action<Component, object?> Start = static (x, _) => x.OnStart();
        public static readonly Action<Component, object?> PhysicsStep = static (x, _) => x.OnPhysicsStep();
        public static readonly Action<Component, object?> Frame = static (x, _) => x.OnFrame();
        public static readonly Action<Component, object?> LateFrame = static (x, _) => x.OnLateFrame();
        public static readonly Action<Component, object?> TriggerEnter = static (x, o) => x.OnTriggerEnter((Collider)o!);
        public static readonly Action<Component, object?> TriggerStay = static (x, o) => x.OnTriggerStay((Collider)o!);
        public static readonly Action<Component, object?> TriggerExit = static (x, o) => x.OnTriggerExit((Collider)o!);
        public static readonly Action<Component, object?> CollisionExit = static (x, o) => x.OnCollisionExit((Collision)o!);
        public static readonly Action<Component, object?> CollisionEnter = static (x, o) => x.OnCollisionEnter((Collision)o!);
        public static readonly Action<Component, object?> ApplicationPause = static (x, p) => x.OnApplicationPause((bool)p!);
        public static readonly Action<Component, object?> Destroyed = static (x, _) => x.OnDestroyed();
        public static readonly Predicate<GameObject> IsDestroyed = static o => o.IsDestroyed;
    }

    private static class SystemCalls
    {
        public static readonly Action<EngineSystem, float> BeginFrame = static (x, dt) => x.BeginFrame(dt);
        public static readonly Action<EngineSystem, float> PhysicsStep = static (x, dt) => x.PhysicsStep(dt);
        public static readonly Action<EngineSystem, float> Frame = static (x, dt) => x.Frame(dt);
        public static readonly Action<EngineSystem, float> LateFrame = static (x, dt) => x.LateFrame(dt);
        public static readonly Action<EngineSystem, float> SceneUnloaded = static (x, _) => x.SceneUnloaded();
    }
}
