using System.Text.RegularExpressions;
using Brim.Backend.GameServer;
using Brim.Backend.Storage;
using Brim.Protocol;

namespace Brim.Backend.Http;

/// <summary>The bare web server under the three services: no settings files, no request log, no failure that leaks.</summary>
internal static partial class WebServer
{
    public const int LargestBody = 64 * 1024;

    /// <param name="opening">Until it is done, requests wait; they are dropped if it is cancelled.</param>
    /// <param name="urls">What it is to listen on, which decides the names that it answers to.</param>
    public static WebApplication Create(Action<Exception> onFault, Task opening, string urls)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LargestBody;
        });
        builder.Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, Embedded>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));

        var server = builder.Build();
        server.Use(new RequestFilter(urls).Admit);
        server.Use(async (http, next) =>
        {
            await opening.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (opening.IsCompletedSuccessfully)
                await Guard(http, next, onFault);
            else
                http.Abort();
        });
        server.UseRouting();
        return server;
    }

    private static async Task Guard(HttpContext http, RequestDelegate next, Action<Exception> onFault)
    {
        // The client joins its base address and a path as they stand, which may double a slash.
        http.Request.Path = new PathString(Slashes().Replace(http.Request.Path.Value ?? "", "/"));
        try
        {
            await next(http);
        }
        catch (Exception error) when (!http.Response.HasStarted)
        {
            if (error is BadHttpRequestException bad)
            {
                await http.Reply(new StoreError { message = bad.Message }, bad.StatusCode);
            }
            else if (error is RefusedException refusal)
            {
                await http.Reply(new StoreError { message = refusal.Message }, StatusCodes.Status409Conflict);
            }
            else if (DiskTroubles.Of(error) is { } trouble)
            {
                // Not the maintenance status, which tells the client to wait rather than to keep what it sent.
                onFault(new StorageException($"A save could not be written ({trouble.Code(error)}): {error.Message}", error));
                var unsaved = new StoreError { message = trouble.Describe(error), reason = trouble.Code(error) };
                await http.Reply(unsaved, StatusCodes.Status507InsufficientStorage);
            }
            else if (error is not OperationCanceledException && !http.RequestAborted.IsCancellationRequested)
            {
                // Not the maintenance status either: the server failed, and the client keeps what it sent to send it again.
                onFault(error);
                var failed = new StoreError { message = "The server failed to do that.", reason = "server_failed" };
                await http.Reply(failed, StatusCodes.Status500InternalServerError);
            }
        }
    }

    [GeneratedRegex("//+")]
    private static partial Regex Slashes();

    /// <summary>Leaves Ctrl+C and the other signals to the program that started the backend.</summary>
    private sealed class Embedded : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
