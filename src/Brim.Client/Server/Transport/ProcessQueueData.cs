namespace Brim.Client.Server.Transport;

/// <summary>The HTTP method of a queued request.</summary>
internal enum RequestType
{
    get = 0,
    post = 1,
}

/// <summary>A request that waits for its turn in the <see cref="QueueResolver"/>.</summary>
internal abstract class ProcessQueueData(string? token, string path, Action<RequestFailure> onFailed)
{
    protected readonly string? token = token;
    protected readonly string path = path;
    protected readonly Action<RequestFailure> onFailed = onFailed;

    /// <summary>Tells the queue that the reply has been handled. A request that fails never does.</summary>
    public Action? requestEndedCallback { get; set; }

    /// <summary>Set by the reply's handler when the server read the request and will not apply it: answered, not saved.</summary>
    public bool IsRefused { get; set; }

    /// <summary>
    /// Takes the request back to send again when the server could not save it, or was under maintenance, and says whether it
    /// did. Without it, or when it says no, that is a failure.
    /// </summary>
    public Func<ProcessQueueData, RequestFailure, bool>? keepCallback { get; set; }

    /// <summary>How many times the server failed on this request.</summary>
    public int ServerFailures { get; set; }

    /// <summary>The server failed on it too often for it to be sent again.</summary>
    public bool IsGivenUp { get; set; }

    /// <summary>Tells the queue that the request ended in a failure, and will not be sent again.</summary>
    public Action<ProcessQueueData>? failedCallback { get; set; }

    /// <summary>Its place in the order in which the queue took its requests.</summary>
    public long Turn { get; set; }

    public abstract RequestType RequestType { get; }

    /// <summary>It is one of the player's actions, rather than a step of the start-up.</summary>
    public bool IsAction => path.StartsWith(ApiPath.Action, StringComparison.Ordinal);

    /// <summary>What it asks of the server, for the log.</summary>
    public string Name => ServerAddress.NameOf(path);

    private string FireLine => RequestType == RequestType.get ? "Get fire" : "Post fire";

    public abstract void Fire(NewServerManager server);

    /// <summary>Ends a request that will never be sent.</summary>
    public void Drop(RequestFailure reason) => Log.Guard(reason, onFailed);

    /// <summary>What the request's routine calls when it ends without a handled reply.</summary>
    protected Action<RequestFailure> Failed => failure =>
    {
        if (failure is RequestFailure.Unsaved or RequestFailure.Maintenance && keepCallback is { } keep && keep(this, failure))
            return;

        failedCallback?.Invoke(this);
        onFailed(failure);
    };

    protected void LogFired(string detail = "") => Log.Info($"{FireLine} {path} {detail}".TrimEnd());

    protected Action<TResponse> ThenEnd<TResponse>(Action<TResponse> callback) => reply =>
    {
        Log.Info($"{FireLine} ended {path}");
        callback(reply);
        requestEndedCallback?.Invoke();
    };
}

/// <summary>A queued GET.</summary>
internal sealed class ProcessQueueDataGet<TResponse>(
    string? token, string path, Action<TResponse> callback, Action<RequestFailure> onFailed)
    : ProcessQueueData(token, path, onFailed)
{
    public override RequestType RequestType => RequestType.get;

    public override void Fire(NewServerManager server)
    {
        LogFired();
        server.StartRoutine(server.Transport.ServerGetCoroutineNew(token, path, ThenEnd(callback), Failed));
    }
}

/// <summary>A queued POST.</summary>
internal sealed class ProcessQueueDataPost<TRequest, TResponse>(
    string? token, TRequest request, string path, Action<TResponse> callback, Action<RequestFailure> onFailed)
    : ProcessQueueData(token, path, onFailed)
{
    public override RequestType RequestType => RequestType.post;

    public override void Fire(NewServerManager server)
    {
        LogFired(ServerAddress.IsPersonal(path) ? "" : WireJson.Write(request));
        server.StartRoutine(server.Transport.ServerPostCoroutineNew(token, request, path, ThenEnd(callback), Failed));
    }
}
