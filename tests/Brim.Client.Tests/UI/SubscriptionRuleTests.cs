using System.Reflection;
using System.Reflection.Emit;
using Brim.Client.Core;
using Brim.Client.UI;
using Brim.Platform.Scenes;

namespace Brim.Client.Tests.UI;

/// <summary>
/// A screen, a popup or a piece of one hears a manager or the model only through subscriptions that it owns, so that
/// nothing of it is left listening once it is gone. The rule is read from the compiled client.
/// </summary>
public sealed class SubscriptionRuleTests
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void No_piece_of_a_screen_subscribes_to_a_manager_or_the_model_by_hand()
    {
        var byHand = from type in typeof(View).Assembly.GetTypes()
                     where IsPartOfAScreen(Outermost(type))
                     from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
                     from called in Calls(method)
                     where IsByHand(called, typeof(View).Assembly)
                     select $"{Outermost(type).Name}.{method.Name}: {called.DeclaringType!.Name}.{called.Name}";

        Assert.Empty(byHand.Distinct());
    }

    [Fact]
    public void The_rule_sees_an_event_and_a_signal_handled_by_hand()
    {
        var handled = from called in Calls(typeof(ByHand).GetMethod(nameof(ByHand.Listen))!)
                      where IsByHand(called, typeof(ByHand).Assembly)
                      select called.Name;

        Assert.Equal(["add_Changed", "remove_Changed", "Add", "Remove"], handled);
    }

    /// <summary>A component of the game's screens: a window, a popup, a piece of one or a controller, and no manager.</summary>
    private static bool IsPartOfAScreen(Type type) =>
        type.IsSubclassOf(typeof(Component)) && !IsManager(type);

    private static bool IsManager(Type type) =>
        Ancestors(type).Any(ancestor => ancestor.IsGenericType && ancestor.GetGenericTypeDefinition() == typeof(Singleton<>));

    // A signal is for owned subscriptions. An event of a piece of the screen goes with the screen; one of the game's
    // managers or of its model outlives it.
    private static bool IsByHand(MethodBase called, Assembly game) =>
        called.DeclaringType is { } owner
        && ((Ancestors(owner).Any(IsSignal) && called.Name is "Add" or "Remove")
            || (IsEventAccessor(called) && owner.Assembly == game
                && (IsManager(owner) || !owner.IsSubclassOf(typeof(Component)))));

    private static bool IsSignal(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SignalBase<>);

    private static bool IsEventAccessor(MethodBase method) =>
        method.IsSpecialName && method.DeclaringType!.GetEvents(Declared)
            .Any(each => each.AddMethod == method || each.RemoveMethod == method);

    private static IEnumerable<Type> Ancestors(Type type)
    {
        for (var at = type; at is not null; at = at.BaseType)
            yield return at;
    }

    // Lambdas and local functions are compiled into types nested in the one that wrote them.
    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>The methods that <paramref name="method"/> calls, read from its instructions.</summary>
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < code.Length;)
        {
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opCode = OpCodesByValue[value];
            at += opCode.Size;
            if (opCode.OperandType == OperandType.InlineMethod && Resolve(method, BitConverter.ToInt32(code, at)) is { } called)
                yield return called;
            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        try
        {
            var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    private sealed class ByHand : Component
    {
        private readonly Signal signal = new();

        public void Listen()
        {
            Model.Changed += Heard;
            Model.Changed -= Heard;
            signal.Add(Heard);
            signal.Remove(Heard);
        }

        private static void Heard() => Model.Raise();
    }

    private static class Model
    {
        public static event Action? Changed;

        public static void Raise() => Changed?.Invoke();
    }
}
