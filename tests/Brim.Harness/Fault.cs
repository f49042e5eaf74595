using System.Net;

namespace Brim.Harness;

/// <summary>A way in which a request goes wrong.</summary>
public sealed class Fault
{
    private Fault(Func<Func<Reply>, Reply?> outcome, float delay = 0) => (Outcome, Delay) = (outcome, delay);

    /// <summary>The request never reaches the server.</summary>
    public static Fault Dropped { get; } = new(_ => null);

    /// <summary>The server acts on the request, but its reply is lost.</summary>
    public static Fault ReplyLost { get; } = new(ask =>
    {
        ask();
        return null;
    });

    /// <summary>The connection breaks half-way through the reply.</summary>
    public static Fault Truncated { get; } = Changed(reply => reply with
    {
        Body = reply.Body[..(reply.Body.Length / 2)],
        PromisedLength = reply.Body.Length,
    });

    /// <summary>The reply arrives whole, but makes no sense.</summary>
    public static Fault Garbled { get; } = Changed(reply => reply with { Body = [.. reply.Body.Select(b => (byte)(b ^ 0x15))] });

    /// <summary>Given the means to ask the real server, the reply that the game gets; null for a broken connection.</summary>
    internal Func<Func<Reply>, Reply?> Outcome { get; }

    internal float Delay { get; }

    /// <summary>The server acts at once, and its reply is this many seconds on the way.</summary>
    public static Fault Delayed(float seconds) => new(ask => ask(), seconds);

    /// <summary>Something other than the server answers with this status, and this body if one is given.</summary>
    public static Fault Status(int status, string body = "") => new(_ => new Reply((HttpStatusCode)status, []).WithText(body));

    /// <summary>Something other than the server answers with this text.</summary>
    public static Fault Answer(string text) => new(_ => new Reply(HttpStatusCode.OK, []).WithText(text));

    /// <summary>The server's reply is edited on the way.</summary>
    public static Fault Rewritten(Func<string, string> edit) => Changed(reply => reply.WithText(edit(reply.Text)));

    private static Fault Changed(Func<Reply, Reply> change) => new(ask => change(ask()));
}
