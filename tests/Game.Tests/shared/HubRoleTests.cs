using System.Reflection;
using System.Reflection.Emit;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Tests.Shared;

/// <summary>
/// The gameplay folders reach the player controller, the game manager and the mouth sensor (and their animal
/// variants) only through the small roles those implement, so the folders do not tie into one cycle. Read from
/// the compiled game: every type of those folders, its signatures, locals and the members its code uses.
/// </summary>
public class HubRoleTests
{
    private static readonly string[] Gameplay = ["Dangers", "Enemies", "PreyAndFamily", "Progression", "AdGlue", "Shared"];
    private static readonly Type[] Hubs = [typeof(PlayerControllerBase), typeof(AnimalGameManager), typeof(PlayerSecondSensorBase)];
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void GameplayFoldersNameNoHubClass()
    {
        var found = new SortedSet<string>();
        foreach (var type in typeof(AnimalGameManager).Assembly.GetTypes().Where(InGameplay))
            foreach (var named in Named(type).SelectMany(Expand).Where(IsHub))
                found.Add($"{Outermost(type).FullName} names {named.Name}");
        Assert.Empty(found);
    }

    [Fact]
    public void TheScanSeesAHubNamedOnlyInsideCode()
    {
        // The world builders look the concrete classes up inside their code: the scan must see that.
        var guide = typeof(AnimalGameManager).Assembly.GetType("Fernmoor.Game.Scenes.GuidePart")!;
        var bodies = guide.GetNestedTypes(Declared).Prepend(guide).SelectMany(t => t.GetMethods(Declared)).Where(m => m.GetMethodBody() is not null)
            .SelectMany(m => UsedBy(m, m.GetMethodBody()!.GetILAsByteArray() ?? []));
        Assert.Contains(typeof(PlayerController), bodies.SelectMany(Expand));
    }

    private static bool InGameplay(Type t) =>
        t.Namespace is { } ns && Gameplay.Any(g => ns == $"Fernmoor.Game.{g}" || ns.StartsWith($"Fernmoor.Game.{g}.", StringComparison.Ordinal));

    private static bool IsHub(Type t) => !t.IsGenericParameter && Hubs.Any(h => h.IsAssignableFrom(t));

    private static Type Outermost(Type t) => t.DeclaringType is { } d ? Outermost(d) : t;

    private static IEnumerable<Type> Expand(Type t)
    {
        if (t.HasElementType) return Expand(t.GetElementType()!);
        if (!t.IsGenericType) return [t];
        return t.GetGenericArguments().SelectMany(Expand).Prepend(t.GetGenericTypeDefinition());
    }

    private static IEnumerable<Type> Named(Type type)
    {
        if (type.BaseType is { } b) yield return b;
        foreach (var i in type.GetInterfaces()) yield return i;
        foreach (var f in type.GetFields(Declared)) yield return f.FieldType;
        foreach (var p in type.GetProperties(Declared)) yield return p.PropertyType;
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) yield return mi.ReturnType;
            foreach (var p in m.GetParameters()) yield return p.ParameterType;
            if (m.GetMethodBody() is not { } body) continue;
            foreach (var l in body.LocalVariables) yield return l.LocalType;
            foreach (var t in UsedBy(m, body.GetILAsByteArray() ?? [])) yield return t;
        }
    }

    /// <summary>The types behind every type, field and method token of <paramref name="m"/>'s code.</summary>
    private static IEnumerable<Type> UsedBy(MethodBase m, byte[] il)
    {
        var typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            var op = il[i] == 0xFE ? TwoByte[il[i + 1]] : OneByte[il[i]];
            i += op.Size;
            var operand = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                switch (m.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs))
                {
                    case Type t:
                        yield return t;
                        break;
                    case FieldInfo f:
                        yield return f.DeclaringType!;
                        yield return f.FieldType;
                        break;
                    case MethodBase called:
                        yield return called.DeclaringType!;
                        if (called is MethodInfo info)
                        {
                            yield return info.ReturnType;
                            if (info.IsGenericMethod) foreach (var a in info.GetGenericArguments()) yield return a;
                        }
                        foreach (var p in called.GetParameters()) yield return p.ParameterType;
                        break;
                }
            }
            i += operand;
        }
    }

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static HubRoleTests()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            if (op.Size == 1) OneByte[(byte)op.Value] = op;
            else TwoByte[(byte)(op.Value & 0xFF)] = op;
        }
    }
}
