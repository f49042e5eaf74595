using System.Text.Json;
using Brim.Client.Server.Storefront;
using Brim.Platform.Net;

namespace Brim.Client.Server.Transport;

/// <summary>Makes exchanges with the game server. Each ends in its callback with the reply, or else as a failure.</summary>
internal sealed class ServerTransport(NewServerManager server)
{
    /// <summary>For a whole exchange, so that a reply that only trickles in cannot keep the player waiting for good.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(15);

    private const int InternalServerError = 500;
    private const int ServiceUnavailable = 503;
    private const int InsufficientStorage = 507;

    private int inFlight;

    public bool IsIdle => inFlight == 0;

    /// <summary>The server's word for why it could not save the request that it last refused so.</summary>
    public string? UnsavedReason { get; private set; }

    /// <summary>The server's own words for it.</summary>
    public string? UnsavedWords { get; private set; }

    public IEnumerator<Wait> ServerGetCoroutineNew<TResponse>(
        string? token, string path, Action<TResponse> callback, Action<RequestFailure>? onFailed = null)
    {
        var transfer = Engine.Current.Http.Get(ServerAddress.Of(server.URL, token, path)).Within(TimeLimit);
        return Receive(transfer, path, callback, onFailed, error =>
            $"Json parsing error. path={ServerAddress.EndpointOf(path)}, message={error.Message}");
    }

    public IEnumerator<Wait> ServerPostCoroutineNew<TRequest, TResponse>(
        string? token, TRequest request, string path, Action<TResponse> callback, Action<RequestFailure>? onFailed = null)
    {
        var address = ServerAddress.Of(server.URL, token, path);
        var transfer = Engine.Current.Http.Post(address, WireJson.Write(request)).Within(TimeLimit);
        // The reply's length, not the reply: a profile holds the player's name and the names on the leaderboard.
        return Receive(transfer, path, callback, onFailed, _ =>
            $"Json parsing error {ServerAddress.EndpointOf(path)} : a reply of {transfer.Text.Length} characters");
    }

    /// <summary>
    /// The server says that it failed, and so kept nothing of the request; any other 500 may come from something between,
    /// and fails the request as any HTTP error does.
    /// </summary>
    private static bool IsServerFailure(HttpRequest transfer) =>
        transfer.StatusCode == InternalServerError
        && HttpStorefront.TryRead<StoreError>(transfer.Text)?.reason == "server_failed";

    /// <summary>A reply's body for the log, or nothing where it may hold credentials.</summary>
    private static string Quote(string label, HttpRequest transfer, string path) =>
        ServerAddress.IsPersonal(path) ? "" : label + transfer.Text;

    private static TResponse? Read<TResponse>(HttpRequest transfer, Func<JsonException, string> describe)
    {
        try
        {
            return WireJson.Read<TResponse>(transfer.Text);
        }
        catch (JsonException error)
        {
            MainLogger.Log(LogErrorType.BaseServerError, describe(error));
            return default;
        }
    }

    private IEnumerator<Wait> Receive<TResponse>(
        HttpRequest transfer,
        string path,
        Action<TResponse> callback,
        Action<RequestFailure>? onFailed,
        Func<JsonException, string> describe)
    {
        var isHandled = false;
        inFlight++;
        try
        {
            yield return Wait.Until(() => transfer.IsDone);
            if (!IsError(transfer, path) && Read<TResponse>(transfer, describe) is { } reply)
            {
                callback(reply);
                isHandled = true;
            }
        }
        finally
        {
            inFlight--;
            var failure = transfer.StatusCode switch
            {
                ServiceUnavailable => RequestFailure.Maintenance,
                InsufficientStorage => RequestFailure.Unsaved,
                _ when IsServerFailure(transfer) => RequestFailure.Unsaved,
                _ => RequestFailure.Error,
            };
            if (!isHandled && onFailed is not null)
                Log.Guard(failure, onFailed);
        }
    }

    private bool IsError(HttpRequest transfer, string path)
    {
        if (transfer.StatusCode == ServiceUnavailable)
        {
            server.EnterMaintenance();
        }
        else if (transfer.StatusCode == InsufficientStorage || IsServerFailure(transfer))
        {
            // The server kept nothing of it, and it is sent again; its id makes a second arrival of what was kept after all
            // answer as the first did.
            var refusal = HttpStorefront.TryRead<StoreError>(transfer.Text);
            var verb = transfer.StatusCode == InternalServerError ? "failed on" : "could not save";
            MainLogger.Log(
                LogErrorType.BaseServerError,
                $"The server {verb} {ServerAddress.EndpointOf(path)}: {refusal?.message ?? transfer.Error}");

            // The queue tells the player once it holds the request; one that it does not hold is simply not saved.
            (UnsavedReason, UnsavedWords) = (refusal?.reason, refusal?.message);
        }
        else if (transfer.Failed)
        {
            var description = Locale.Get(transfer.IsHttpError ? "error_http_description" : "error_network_description");
            var detail = transfer.Error + Quote(" Response = ", transfer, path);
            MainLogger.LogFormat(LogErrorType.BaseServerError, description, detail);
            if (MainInterface.Instance.Config is { EnableErrorPopups: true })
                NewServerManager.Notices.ShowError(MainLogger.Fill(description, transfer.Error));
        }

        return transfer.Failed;
    }
}
