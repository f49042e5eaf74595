/*
 * Sends one HTTP message and gathers its body while the main thread polls. The constructor starts
 * Run, whose task turns failures as well as answers into an HttpReply; ReadBody supplies the bytes
 * and updates lastActivity and progress, which the main thread reads. Http.Poll copies Progress,
 * checks Reply and HasTimedOut, and disposes the transfer when either ends it, which cancels a
 * request still under way.
 */
namespace Brim.Platform.Net;

/// <summary>The side of an <see cref="HttpRequest"/> that runs off the main thread.</summary>
internal sealed class Transfer : IDisposable
{
    private const int MaxBodyBytes = 256 << 20;

    private readonly CancellationTokenSource cancellation = new();
    private readonly TimeProvider clock;
    private readonly long start;
    private long lastActivity;
    private volatile float progress;

    public Transfer(HttpClient client, TimeProvider clock, HttpRequest request, Func<Uri, HttpRequestMessage> createMessage)
    {
        this.clock = clock;
        Request = request;
        // Only body chunks move lastActivity on, so connecting, the headers and the first chunk
        // share one StallLimit.
        lastActivity = start = clock.GetTimestamp();
        Reply = WebAddress.TryParse(request.Url, out var address)
            ? Run(client, createMessage(address), cancellation.Token)
            : Task.FromResult(HttpReply.NetworkError("Not an http or https address"));
    }

    public HttpRequest Request { get; }

    public Task<HttpReply> Reply { get; }

    public float Progress => progress;

    /// <summary>
    /// Without a TimeLimit the second comparison is with null and therefore false.
    /// </summary>
    public bool HasTimedOut =>
        clock.GetElapsedTime(Volatile.Read(ref lastActivity)) >= Http.StallLimit
        || clock.GetElapsedTime(start) >= Request.TimeLimit;

    public void Dispose()
    {
        cancellation.Cancel();
        cancellation.Dispose();
    }

    private async Task<HttpReply> Run(HttpClient client, HttpRequestMessage message, CancellationToken cancel)
    {
        try
        {
            // Returns once the headers are in, so that ReadBody can measure progress and stalls.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel)
                .ConfigureAwait(false);
            var body = await ReadBody(response.Content, cancel).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new HttpReply(status, body, status >= 400 ? $"HTTP {status} {response.ReasonPhrase}" : null);
        }
        catch (Exception error)
        {
            // Cancellation and the exceptions of ReadBody end here too, as status 0.
            return HttpReply.NetworkError(error.Message);
        }
        finally
        {
            message.Dispose();
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content, CancellationToken cancel)
    {
        var length = content.Headers.ContentLength ?? 0;
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream((int)Math.Min(length, 1 << 22));
        // A declared 500 bytes get a 500-byte buffer; an unknown or large length gets 16 KiB.
        var chunk = new byte[length is > 0 and < 1 << 14 ? length : 1 << 14];
        while (await stream.ReadAsync(chunk, cancel).ConfigureAwait(false) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > MaxBodyBytes)
                throw new IOException("The reply is too large");
            Volatile.Write(ref lastActivity, clock.GetTimestamp());
            // Stays below 1 until HttpRequest.Complete reports success; without a declared length
            // it stays 0.
            if (length > 0)
                progress = Math.Min((float)body.Length / length, 0.99f);
        }

        // An undeclared length counts as 0, so any body passes.
        return body.Length >= length ? body.ToArray() : throw new IOException("The reply ended early");
    }
}
