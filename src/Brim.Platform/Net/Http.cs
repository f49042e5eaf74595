using System.Text;

namespace Brim.Platform.Net;

/// <summary>Runs transfers in the background and reports on them on the main thread, between frames.</summary>
/// <param name="clock">Measures the time-out.</param>
/// <param name="handler">Stands in for the network; it stays its giver's to dispose.</param>
public sealed class Http(TimeProvider clock, HttpMessageHandler? handler = null) : IDisposable
{
    /// <summary>A transfer on which nothing has arrived for this long ends as a network error.</summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(15);

    private readonly HttpClient client =
        new(handler ?? new SocketsHttpHandler { UseCookies = false, Proxy = new SystemProxy() }, disposeHandler: handler is null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private readonly List<Transfer> transfers = [];

    /// <summary>Whether every request has been reported.</summary>
    public bool IsIdle => transfers.Count == 0;

    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null) =>
        Send(HttpMethod.Get, url, null, headers);

    public HttpRequest Post(string url, string json, IReadOnlyDictionary<string, string>? headers = null)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new("application/json") } };
        return Send(HttpMethod.Post, url, content, headers);
    }

    /// <summary>Brings every request up to date, oldest first. Those sent meanwhile wait for the next call.</summary>
    public void Poll()
    {
        for (int index = 0, left = transfers.Count; left > 0 && index < transfers.Count; left--)
        {
            var transfer = transfers[index];
            transfer.Request.Progress = transfer.Progress;
            if (!transfer.Reply.IsCompleted && !transfer.HasTimedOut)
            {
                index++;
                continue;
            }

            transfers.RemoveAt(index);
            Report(transfer);
        }
    }

    public void Dispose()
    {
        transfers.ForEach(transfer => transfer.Dispose());
        transfers.Clear();
        client.Dispose();
    }

    private static void Report(Transfer transfer)
    {
        var reply = transfer.Reply.IsCompleted
            ? transfer.Reply.CompletedResult()
            : HttpReply.NetworkError("The request timed out");
        transfer.Dispose();
        transfer.Request.Complete(reply);
    }

    private HttpRequest Send(HttpMethod method, string url, HttpContent? content, IReadOnlyDictionary<string, string>? headers)
    {
        var request = new HttpRequest(url);
        transfers.Add(new Transfer(client, clock, request, address =>
        {
            var message = new HttpRequestMessage(method, address) { Content = content };
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                message.Headers.Add(name, value);
            return message;
        }));
        return request;
    }
}
