using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brim.Client.Tests.Server;

/// <summary>Answers a request that a <see cref="ScriptedServer"/> kept waiting.</summary>
public delegate void HeldAnswer(string body, int status = 200);

/// <summary>A real HTTP listener that says whatever a test tells it to, and remembers what it heard byte for byte.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentStack<(string Part, Func<Task<Answer>> Answer)> script = new();
    private readonly ConcurrentQueue<Heard> heard = new();

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(Listen);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>Answers the requests whose target contains <paramref name="part"/>. A later line overrides an earlier.</summary>
    public void On(string part, string body, int status = 200, int missingBytes = 0) =>
        script.Push((part, () => Task.FromResult(new Answer(body, status, missingBytes))));

    /// <summary>Answers such requests with a blank every few milliseconds, for as long as the client listens.</summary>
    public void Trickle(string part) =>
        script.Push((part, () => Task.FromResult(new Answer("", MissingBytes: 1_000_000, Trickles: true))));

    /// <summary>Closes the connection of such requests without a word of reply.</summary>
    public void Drop(string part) => script.Push((part, () => Task.FromResult(new Answer("", Drops: true))));

    /// <summary>Keeps such requests waiting until the returned action is given a body.</summary>
    public HeldAnswer Hold(string part)
    {
        var answer = new TaskCompletionSource<Answer>(TaskCreationOptions.RunContinuationsAsynchronously);
        script.Push((part, () => answer.Task));
        return (body, status) => answer.SetResult(new Answer(body, status));
    }

    public List<Heard> Requests(string part = "") => [.. heard.Where(request => request.Targets(part))];

    public void Forget() => heard.Clear();

    public void Dispose() => listener.Dispose();

    private async Task Listen()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient connection)
    {
        using var _ = connection;
        using var reader = new StreamReader(connection.GetStream(), Encoding.Latin1);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        Dictionary<string, string> headers = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            headers[line.Split(": ")[0]] = line.Split(": ", 2)[1];

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        var request = new Heard(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
        heard.Enqueue(request);

        var answer = await script.First(entry => request.Targets(entry.Part)).Answer();
        if (answer.Drops)
            return;

        var length = Encoding.UTF8.GetByteCount(answer.Body) + answer.MissingBytes;
        var head = $"HTTP/1.1 {answer.Status} X\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n";
        await connection.GetStream().WriteAsync(Encoding.UTF8.GetBytes(head + answer.Body));
        for (; answer.Trickles; await Task.Delay(5))
            await connection.GetStream().WriteAsync(" "u8.ToArray());
    }

    /// <summary>One request as it came in.</summary>
    public sealed record Heard(string Method, string Target, Dictionary<string, string> Headers, string Body)
    {
        public bool Targets(string part) => Target.Contains(part, StringComparison.Ordinal);
    }

    private sealed record Answer(string Body, int Status = 200, int MissingBytes = 0, bool Trickles = false, bool Drops = false);
}
