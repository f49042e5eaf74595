using System.Diagnostics.Tracing;

namespace Brim.Workbench.Benchmarks;

/// <summary>
/// What the whole process allocates, by type, from the runtime's own samples: one for about every 100 KB. Listening costs a
/// little, so only <c>bench --why</c> does it.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int AllocationTick = 10;
    private const long GcKeyword = 0x1;
    private const double SampleKilobytes = 100;

    private readonly Dictionary<string, int> samples = [];
    private readonly Lock gate = new();
    private bool isCounting;

    public void Start()
    {
        lock (gate)
            isCounting = true;
    }

    /// <summary>Stops counting, and gives the types that were sampled most, with about how many kilobytes of each.</summary>
    public List<(string Type, double Kilobytes)> Stop(int count)
    {
        lock (gate)
        {
            isCounting = false;
            var most = samples.OrderByDescending(sample => sample.Value).Take(count)
                .Select(sample => (sample.Key, sample.Value * SampleKilobytes)).ToList();
            samples.Clear();
            return most;
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (sample.EventId != AllocationTick || sample.PayloadNames?.IndexOf("TypeName") is not (>= 0 and var index))
            return;

        lock (gate)
        {
            if (isCounting && sample.Payload![index] is string type)
                samples[type] = samples.GetValueOrDefault(type) + 1;
        }
    }
}
