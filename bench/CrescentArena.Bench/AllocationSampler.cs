using System.Diagnostics.Tracing;

namespace CrescentArena.Bench;

/// <summary>
/// Which types the runtime's allocation samples (one about every 100 KB allocated) fall on while it listens,
/// so a bench can say what fills the young generation.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const int AllocationTickEvent = 10;
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, long> _bytesByType = new(StringComparer.Ordinal);
    private readonly object _lock = new();
    private bool _listening;

    /// <summary>Starts taking samples.</summary>
    public void Start() => _listening = true;

    /// <summary>Stops taking samples.</summary>
    public void Stop() => _listening = false;

    /// <summary>The types that took the most sampled bytes, most first.</summary>
    public List<(string Type, long Bytes)> Top(int count)
    {
        lock (_lock)
            return [.. _bytesByType.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).Take(count).Select(p => (p.Key, p.Value))];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventId != AllocationTickEvent || e.Payload is null || e.PayloadNames is null)
            return;
        var type = "?";
        long bytes = 0;
        for (var i = 0; i < e.PayloadNames.Count; i++)
        {
            if (e.PayloadNames[i] == "TypeName")
                type = e.Payload[i] as string ?? "?";
            else if (e.PayloadNames[i] == "AllocationAmount64")
                bytes = Convert.ToInt64(e.Payload[i], System.Globalization.CultureInfo.InvariantCulture);
        }
        lock (_lock)
            _bytesByType[type] = _bytesByType.GetValueOrDefault(type) + bytes;
    }
}
