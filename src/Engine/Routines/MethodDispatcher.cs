using System.Collections;
using System.Reflection;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Routines;

/// <summary>
/// Calls methods by name: delayed calls, routines started by name and animation events share it.
/// A (type, name) pair is resolved once, walking base classes (private methods included);
/// a method with no parameter or with one parameter (given the optional argument) is accepted.
/// </summary>
public sealed class MethodDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private readonly Dictionary<(Type, string), MethodInfo?> _cache = new();
    private readonly Dictionary<MethodInfo, ParameterInfo[]> _parameters = new();
    private readonly EngineLog _log;

    internal MethodDispatcher(EngineLog log) => _log = log;

    public MethodInfo? Resolve(Type type, string name)
    {
        if (_cache.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            MethodInfo? oneArg = null;
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) { found = m; break; }
                if (ps.Length == 1) oneArg ??= m;
            }
            found ??= oneArg;
        }
        _cache[(type, name)] = found;
        return found;
    }

    /// <summary>Calls the method; logs and returns false when it is missing. Exceptions are logged.</summary>
    public bool Call(Component target, string name, object? argument = null) => Call(target, name, argument, out _);

    internal bool Call(Component target, string name, object? argument, out object? result)
    {
        result = null;
        var method = Resolve(target.GetType(), name);
        if (method is null)
        {
            _log.Error($"No method '{name}' on {target.GetType().Name} ('{target.GameObject.Name}')");
            return false;
        }
        try
        {
            result = method.Invoke(target, Arguments(method, argument));
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            _log.Exception(e.InnerException, $"{target.GetType().Name}.{name} on '{target.GameObject.Name}'");
            return false;
        }
        catch (ArgumentException e)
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

    private object?[]? Arguments(MethodInfo method, object? argument)
    {
        // Reading the parameters copies them, so each method's are read once.
        if (!_parameters.TryGetValue(method, out var ps)) _parameters[method] = ps = method.GetParameters();
        if (ps.Length == 0) return null;
        if (argument is null && ps[0].ParameterType.IsValueType) return [Activator.CreateInstance(ps[0].ParameterType)];
        return [argument];
    }
}
