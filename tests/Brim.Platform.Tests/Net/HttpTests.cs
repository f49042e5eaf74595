/*
 * Runs the engine's Http against an in-memory server and a fake clock, so that no test needs a
 * network or real waiting. A test sets the server's Answer, starts a request and calls Tick, which
 * is when the outcome becomes visible on the request.
 */
using System.Net;
using Brim.Platform.Net;
using Microsoft.Extensions.Time.Testing;

namespace Brim.Platform.Tests.Net;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// The query carries a key so that a test can check that error texts leave it out.
    /// </summary>
    private const string Address = "http://game.test/api?key=secret";

    private readonly FakeTimeProvider clock = new();
    private readonly FakeServer server = new();
    private readonly Engine engine;

    public HttpTests() => engine = new Engine(new EngineOptions { Clock = clock, HttpHandler = server });

    public void Dispose()
    {
        engine.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_reply_is_reported_once_and_only_by_a_frame()
    {
        server.Answer = request => Task.FromResult(new HttpResponseMessage { Content = request.Content });
        var reports = 0;

        var request = engine.Http.Post(Address, "\"héllo\"");
        // Subscribing after Post loses nothing, since completion is reported during a tick.
        request.Completed += _ => reports++;
        Assert.False(request.IsDone);
        engine.Tick(0);
        // A second tick would expose a repeated report.
        engine.Tick(0);

        Assert.Equal((1, false, 1f, "\"héllo\""), (reports, request.Failed, request.Progress, request.Text));
    }

    /// <summary>
    /// The body "no" is 2 bytes long: promising 9 makes a cut reply, a network error despite status
    /// 200. The last two addresses fail the same way although the server would answer them.
    /// </summary>
    [Theory]
    [InlineData(Address, 503, 2, false)]
    [InlineData(Address, 200, 9, true)]
    [InlineData("file:///etc/passwd", 200, 2, true)]
    [InlineData("/api/version/", 200, 2, true)]
    public void Refusals_cut_replies_and_foreign_addresses_fail(string url, int status, int promisedLength, bool isNetworkError)
    {
        var content = new StringContent("no") { Headers = { ContentLength = promisedLength } };
        server.Answer = _ => Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = content });

        var request = engine.Http.Get(url);
        engine.Tick(0);

        Assert.Equal((isNetworkError, !isNetworkError), (request.IsNetworkError, request.IsHttpError));
        Assert.DoesNotContain("secret", request.Error!, StringComparison.Ordinal);
    }

    [Fact]
    public void A_silent_server_ends_as_a_network_error()
    {
        var request = engine.Http.Get(Address);
        // One second short of the limit the request must still be waiting; the next second reaches
        // the limit exactly.
        clock.Advance(Http.StallLimit - TimeSpan.FromSeconds(1));
        engine.Tick(0);
        Assert.False(request.IsDone);

        clock.Advance(TimeSpan.FromSeconds(1));
        engine.Tick(0);

        Assert.True(request.IsNetworkError);
        Assert.True(engine.Http.IsIdle);
    }

    private sealed class FakeServer : HttpMessageHandler
    {
        /// <summary>
        /// Unless a test sets an answer, the task stays pending for good, and the cancellation
        /// token does not end it either.
        /// </summary>
        public Func<HttpRequestMessage, Task<HttpResponseMessage>> Answer { get; set; } =
            _ => new TaskCompletionSource<HttpResponseMessage>().Task;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Answer(request);
    }
}
