using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace Brim.Workbench.Profiling;

/// <summary>
/// The methods that the runtime compiles in this process from now on: those that the ahead-of-time compile left out, such as
/// what the runtime's libraries instantiate for the game's own types, which it does not see.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";

    // The compiler's events name each method, and the diagnostic ones the exact type that it belongs to.
    private const EventKeywords Compiler = (EventKeywords)0x10;
    private const EventKeywords MethodDiagnostic = (EventKeywords)0x40_0000_0000;
    private const EventKeywords TypeDiagnostic = (EventKeywords)0x80_0000_0000;

    private readonly ConcurrentDictionary<ulong, ulong> typeOfMethod = new();
    private readonly ConcurrentQueue<ulong> compiled = new();

    /// <summary>In the order of their compiling, each once; dynamic methods, which no compile ahead can make, left out.</summary>
    public IReadOnlyList<MethodBase> Methods()
    {
        var methods = new List<MethodBase>();
        foreach (var method in compiled.Distinct())
        {
            if (typeOfMethod.TryGetValue(method, out var type) && Resolve(method, type) is { } found)
                methods.Add(found);
        }

        return methods;
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
            EnableEvents(eventSource, EventLevel.Verbose, Compiler | MethodDiagnostic | TypeDiagnostic);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName == "MethodDetails")
            typeOfMethod[Payload(eventData, "MethodID")] = Payload(eventData, "TypeID");
        else if (eventData.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true)
            compiled.Enqueue(Payload(eventData, "MethodID"));
    }

    private static ulong Payload(EventWrittenEventArgs eventData, string name) =>
        (ulong)eventData.Payload![eventData.PayloadNames!.IndexOf(name)]!;

    private static MethodBase? Resolve(ulong method, ulong type)
    {
        try
        {
            var found = MethodBase.GetMethodFromHandle(
                RuntimeMethodHandle.FromIntPtr((nint)method), RuntimeTypeHandle.FromIntPtr((nint)type));
            return found?.DeclaringType is null || found.Module.Assembly.IsDynamic ? null : found;
        }
        catch (ArgumentException)
        {
            // A stub of the runtime's own, which has no method behind it.
            return null;
        }
    }
}
