using System.Collections;
using System.Reflection;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Routines;

/// <summary>
/// Calls methods by name: delayed calls, routines started by name and animation events share it.
/// A (type, name) pair is resolved once, walking base classes (private methods included);
/// a method with no parameter or with one parameter (given the optional argument) is accepted.
/// <para>A resolved method is called through a typed delegate made once (<see cref="Prepare"/>), so a call
/// allocates nothing; reflection's own invoke allocates on a method's first calls, which would land in the
/// middle of play (a catch's first delayed call, a foe's first bite).</para>
/// </summary>
public sealed class MethodDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly MethodInfo Void0 = Helper(nameof(MakeVoid0));
    private static readonly MethodInfo Void1 = Helper(nameof(MakeVoid1));
    private static readonly MethodInfo Func0 = Helper(nameof(MakeFunc0));
    private static readonly MethodInfo Func1 = Helper(nameof(MakeFunc1));
    private readonly Dictionary<(Type, string), Target?> _cache = new();
    private readonly EngineLog _log;

    internal MethodDispatcher(EngineLog log) => _log = log;

    public MethodInfo? Resolve(Type type, string name) => Find(type, name)?.Method;

    /// <summary>Resolves the method and makes its delegate now, so its first call allocates nothing.</summary>
    public bool Prepare(Type type, string name)
    {
        if (Find(type, name) is not { } target) return false;
        target.Invoke ??= MakeInvoker(target.Method, target.Parameters);
        return true;
    }

    private Target? Find(Type type, string name)
    {
        if (_cache.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            MethodInfo? oneArg = null;
            // Asking by name reads only the methods of that name, not the type's whole table.
            foreach (var member in t.GetMember(name, MemberTypes.Method, Flags))
            {
                if (member is not MethodInfo m || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) { found = m; break; }
                if (ps.Length == 1) oneArg ??= m;
            }
            found ??= oneArg;
        }
        var target = found is null ? null : new Target(found, found.GetParameters());
        _cache[(type, name)] = target;
        return target;
    }

    /// <summary>Calls the method; logs and returns false when it is missing. Exceptions are logged.</summary>
    public bool Call(Component target, string name, object? argument = null) => Call(target, name, argument, out _);

    internal bool Call(Component target, string name, object? argument, out object? result)
    {
        result = null;
        var found = Find(target.GetType(), name);
        if (found is null)
        {
            _log.Error($"No method '{name}' on {target.GetType().Name} ('{target.GameObject.Name}')");
            return false;
        }
        // An argument of another type (an int for a float, say) goes through reflection, which widens or refuses it.
        var typed = found.Parameters.Length == 0 || Fits(found.Parameters[0].ParameterType, argument);
        if (typed) found.Invoke ??= MakeInvoker(found.Method, found.Parameters);
        try
        {
            result = typed ? found.Invoke!(target, argument) : Reflected(found.Method, found.Parameters)(target, argument);
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            _log.Exception(e.InnerException, $"{target.GetType().Name}.{name} on '{target.GameObject.Name}'");
            return false;
        }
        catch (Exception e)
        {
            _log.Exception(e, $"{target.GetType().Name}.{name} on '{target.GameObject.Name}'");
            return false;
        }
    }

    internal IEnumerator? GetRoutine(Behaviour target, string name, object? argument)
    {
        var method = Resolve(target.GetType(), name);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            _log.Error($"No routine '{name}' on {target.GetType().Name} ('{target.GameObject.Name}')");
            return null;
        }
        Call(target, name, argument, out var result);
        return result as IEnumerator;
    }

    // A missing argument stands for the parameter's default.
    private static bool Fits(Type parameter, object? argument) => argument is null || parameter.IsInstanceOfType(argument);

    private static Func<Component, object?, object?> MakeInvoker(MethodInfo method, ParameterInfo[] ps)
    {
        var owner = method.DeclaringType;
        var parameter = ps.Length == 1 ? ps[0].ParameterType : null;
        var plain = owner is { IsValueType: false, ContainsGenericParameters: false } && typeof(Component).IsAssignableFrom(owner)
            && method.ReturnType is { IsByRef: false, IsPointer: false, IsByRefLike: false } && parameter is null or { IsByRef: false, IsPointer: false, IsByRefLike: false };
        if (!plain) return Reflected(method, ps);
        var returns = method.ReturnType == typeof(void) ? null : method.ReturnType;
        var maker = (parameter, returns) switch
        {
            (null, null) => Void0.MakeGenericMethod(owner!),
            (null, { } r) => Func0.MakeGenericMethod(owner!, r),
            ({ } p, null) => Void1.MakeGenericMethod(owner!, p),
            ({ } p, { } r) => Func1.MakeGenericMethod(owner!, p, r),
        };
        return (Func<Component, object?, object?>)maker.Invoke(null, [method])!;
    }

    // What a typed delegate cannot take (a by-ref parameter, say) goes through reflection's invoke.
    private static Func<Component, object?, object?> Reflected(MethodInfo method, ParameterInfo[] ps) => (target, argument) =>
    {
        if (ps.Length == 0) return method.Invoke(target, null);
        var type = ps[0].ParameterType;
        return method.Invoke(target, [argument ?? (type.IsValueType ? Activator.CreateInstance(type) : null)]);
    };

    private static MethodInfo Helper(string name) => typeof(MethodDispatcher).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Func<Component, object?, object?> MakeVoid0<T>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T>>();
        return (target, _) =>
        {
            call((T)(object)target);
            return null;
        };
    }

    private static Func<Component, object?, object?> MakeVoid1<T, TArg>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T, TArg>>();
        return (target, argument) =>
        {
            call((T)(object)target, argument is null ? default! : (TArg)argument);
            return null;
        };
    }

    private static Func<Component, object?, object?> MakeFunc0<T, TResult>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Func<T, TResult>>();
        return (target, _) => call((T)(object)target);
    }

    private static Func<Component, object?, object?> MakeFunc1<T, TArg, TResult>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Func<T, TArg, TResult>>();
        return (target, argument) => call((T)(object)target, argument is null ? default! : (TArg)argument);
    }

    private sealed class Target(MethodInfo method, ParameterInfo[] parameters)
    {
        public MethodInfo Method { get; } = method;

        public ParameterInfo[] Parameters { get; } = parameters;

        public Func<Component, object?, object?>? Invoke { get; set; }
    }
}
