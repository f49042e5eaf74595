/*
 * Checks that LogRelay holds lines written before an engine exists and passes them on, in order,
 * at a tick after it is attached.
 */
namespace Brim.Platform.Tests;

public sealed class LogRelayTests
{
    [Fact]
    public void Lines_from_before_the_log_go_to_standard_error_and_are_written_to_the_log_once_it_exists()
    {
        var meanwhile = new StringWriter();
        var relay = new LogRelay(meanwhile);
        var backend = new Thread(() => relay.Write(LogSeverity.Error, "early fault"));
        backend.Start();
        backend.Join();

        List<LogLine> logged = [];
        using var engine = new Engine(new EngineOptions { LogListener = logged.Add });
        relay.AttachTo(engine);
        // Attaching the same engine again must not repeat a line.
        relay.AttachTo(engine);
        relay.Write(LogSeverity.Warning, "later refusal");
        Assert.Empty(logged);
        engine.Tick(0);

        Assert.Equal([new(LogSeverity.Error, "early fault"), new(LogSeverity.Warning, "later refusal")], logged);
        // The later line is missing here because the relay was attached by then.
        Assert.Equal("Error early fault", meanwhile.ToString().TrimEnd());
    }
}
