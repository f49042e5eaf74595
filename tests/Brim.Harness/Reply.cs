using System.Net;
using System.Text;

namespace Brim.Harness;

/// <summary>A reply, held whole so that a fault can change it.</summary>
internal sealed record Reply(HttpStatusCode Status, byte[] Body, int? PromisedLength = null)
{
    public string Text => Encoding.UTF8.GetString(Body);

    public Reply WithText(string text) => this with { Body = Encoding.UTF8.GetBytes(text) };

    public HttpResponseMessage ToMessage() => new(Status)
    {
        Content = new ByteArrayContent(Body) { Headers = { ContentLength = PromisedLength ?? Body.Length } },
    };
}
