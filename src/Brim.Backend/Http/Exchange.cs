/*
 * Turns request bodies into records and records into JSON replies for the HTTP endpoints. Reading
 * buffers the whole body before parsing it, and every way of replying ends in Send. Failures
 * travel as exceptions that carry a status, which WebServer's Guard catches and answers through
 * Reply.
 */
using System.Text.Json;
using Brim.Protocol;

namespace Brim.Backend.Http;

/// <summary>Reads requests and writes replies. A <see cref="BadHttpRequestException"/> becomes the status.</summary>
internal static class Exchange
{
    public const string Json = "application/json; charset=utf-8";

    extension(HttpContext http)
    {
        // A route value that is absent or not a string comes back as an empty string, so callers
        // never see null.
        public string Route(string name) => http.GetRouteValue(name) as string ?? "";

        public async Task<T> Read<T>()
        {
            using var body = new MemoryStream();
            await http.Request.Body.CopyToAsync(body, http.RequestAborted);
            return WellFormed(() => WireJson.Read<T>(body.ToArray()));
        }

        public Task Reply<T>(T record, int status = StatusCodes.Status200OK)
        {
            // The status must be set before Send, because the first write to the body sends the
            // headers.
            http.Response.StatusCode = status;
            return http.Send(Encode(record), Json);
        }

        public Task Send(byte[] bytes, string contentType)
        {
            http.Response.ContentType = contentType;
            http.Response.ContentLength = bytes.Length;
            return http.Response.Body.WriteAsync(bytes).AsTask();
        }
    }

    public static byte[] Encode<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, WireJson.WithoutNulls);

    /// <summary>What was read, unless it could not be read or was missing.</summary>
    public static T WellFormed<T>(Func<T?> read)
    {
        try
        {
            // A body of JSON null parses without error but yields null, so it is refused here; the
            // catch below lets this exception through, as it is no JsonException.
            return read() ?? throw Malformed();
        }
        catch (JsonException)
        {
            throw Malformed();
        }
    }

    public static BadHttpRequestException Malformed() => Failure(StatusCodes.Status400BadRequest, "The body is malformed.");

    public static BadHttpRequestException Failure(int status, string message) => new(message, status);
}
