using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using System.Web;

namespace Brim.Harness;

/// <summary>A request that the game sent.</summary>
public sealed record SentRequest(Uri Address, string Body)
{
    /// <summary>The name of the action that it carries, if it is one.</summary>
    public string? Action => HttpUtility.ParseQueryString(Address.Query)["action_name"];

    public bool Matches(string fragment) => Address.PathAndQuery.Contains(fragment, StringComparison.Ordinal);
}

/// <summary>
/// The game's network. Each request goes over real HTTP, but whole and at the moment it is sent, so that replies come in
/// the same order and on the same frames in every run.
/// </summary>
public sealed class TestNetwork(TimeProvider clock) : HttpMessageHandler
{
    private const int KeptRequests = 5000;

    private readonly HttpMessageInvoker wire = new(new SocketsHttpHandler { UseProxy = false });
    private readonly List<SentRequest> requests = [];
    private readonly List<Func<SentRequest, Fault?>> rules = [];
    private readonly List<(DateTimeOffset Due, Action Deliver)> delayed = [];

    /// <summary>The server has acted on a request, and the game has not heard of it yet.</summary>
    public event Action<SentRequest>? Answered;

    /// <summary>While false the device reports no network and every request is dropped.</summary>
    public bool IsOnline { get; set; } = true;

    /// <summary>The latest requests, oldest first.</summary>
    public IReadOnlyList<SentRequest> Requests => requests;

    public IEnumerable<string> Actions => requests.Select(request => request.Action).OfType<string>();

    /// <summary>Real time spent waiting for the servers, which a game in a window would have spent drawing.</summary>
    public TimeSpan TimeWaited { get; private set; }

    public int Count(string fragment) => requests.Count(request => request.Matches(fragment));

    public void Clear() => requests.Clear();

    /// <summary>Makes the next requests whose path or query contains <paramref name="fragment"/> go wrong.</summary>
    public void Break(string fragment, Fault fault, int times = int.MaxValue) =>
        Break(request => request.Matches(fragment) && times-- > 0 ? fault : null);

    public void Break(Func<SentRequest, Fault?> rule) => rules.Add(rule);

    /// <summary>Ends all faults.</summary>
    public void Mend() => rules.Clear();

    internal void DeliverDelayedReplies()
    {
        if (delayed.Count == 0)
            return;

        // Under a test runner's context the transfer would finish on another thread, at a moment of its own.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        foreach (var reply in delayed.Where(reply => reply.Due <= clock.GetUtcNow()).ToArray())
        {
            delayed.Remove(reply);
            reply.Deliver();
        }

        SynchronizationContext.SetSynchronizationContext(context);
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var sent = new SentRequest(request.RequestUri!, request.Content?.ReadAsStringAsync(cancellationToken).Result ?? "");
        if (requests.Count == KeptRequests)
            requests.RemoveRange(0, KeptRequests / 2);
        requests.Add(sent);

        var fault = IsOnline ? rules.Select(rule => rule(sent)).FirstOrDefault(chosen => chosen is not null) : Fault.Dropped;
        var reply = (fault is null ? Ask(request) : fault.Outcome(() => Ask(request)))
            ?? throw new HttpRequestException("The connection was lost");
        Answered?.Invoke(sent);
        if (fault is not { Delay: > 0 })
            return Task.FromResult(reply.ToMessage());

        var later = new TaskCompletionSource<HttpResponseMessage>();
        delayed.Add((clock.GetUtcNow().AddSeconds(fault.Delay), () => later.SetResult(reply.ToMessage())));
        return later.Task;
    }

    protected override void Dispose(bool disposing)
    {
        wire.Dispose();
        base.Dispose(disposing);
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Measures the real time that a benchmark waits for the backend")]
    private Reply Ask(HttpRequestMessage request)
    {
        var start = Stopwatch.GetTimestamp();
        using var response = wire.Send(request, CancellationToken.None);
        using var body = new MemoryStream();
        response.Content.CopyTo(body, null, CancellationToken.None);
        TimeWaited += Stopwatch.GetElapsedTime(start);
        return new Reply(response.StatusCode, body.ToArray());
    }
}
