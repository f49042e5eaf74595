using System.Text;
using Brim.Platform.Routines;

namespace Brim.Platform.Net;

/// <summary>One transfer, as the main thread sees it: it changes only between frames.</summary>
public sealed class HttpRequest : IOperation
{
    internal HttpRequest(string url) => Url = url;

    /// <summary>Raised once, on the main thread, however the transfer ended.</summary>
    public event Action<HttpRequest>? Completed;

    public string Url { get; }

    /// <summary>How long the whole transfer may take. Without a limit it lasts for as long as something keeps arriving.</summary>
    public TimeSpan? TimeLimit { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>The share of the body received so far, from 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>The HTTP status, or 0 when no whole reply arrived.</summary>
    public int StatusCode { get; private set; }

    public byte[] Body { get; private set; } = [];

    public string Text => field ?? (IsDone ? field = Encoding.UTF8.GetString(Body).TrimStart('\uFEFF') : "");

    /// <summary>What went wrong, or null. It never repeats the address, which may carry a session key.</summary>
    public string? Error { get; private set; }

    public bool IsNetworkError => IsDone && StatusCode == 0;

    public bool IsHttpError => StatusCode >= 400;

    public bool Failed => IsNetworkError || IsHttpError;

    /// <summary>Makes it a network error to take longer than <paramref name="limit"/>.</summary>
    public HttpRequest Within(TimeSpan limit)
    {
        TimeLimit = limit;
        return this;
    }

    internal void Complete(HttpReply reply)
    {
        (StatusCode, Body, Error) = reply;
        IsDone = true;
        if (!Failed)
            Progress = 1;
        if (Completed is not null)
            Log.Guard(this, Completed);
    }
}

/// <summary>How a transfer ended.</summary>
internal readonly record struct HttpReply(int StatusCode, byte[] Body, string? Error)
{
    public static HttpReply NetworkError(string error) => new(0, [], error);
}
