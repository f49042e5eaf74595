/*
 * Breadcrumbs wait in a bounded queue until a report is sent, and a report that has none of its
 * own takes a copy. It then becomes one JSON line, written to the file first and posted only while
 * an endpoint is set.
 */
using System.Globalization;
using System.Text.Json;
using Brim.Platform.Device;
using Brim.Platform.Net;

namespace Brim.Platform.Services;

/// <summary>Keeps error reports in a local file, a line each, and posts them too when it has an endpoint.</summary>
public sealed class ErrorReporter(string? path, Http http, TimeProvider clock) : IErrorReporter, IDisposable
{
    private const int MaxBreadcrumbs = 50;

    private readonly BoundedFile? file = path is null ? null : new(path, maxBytes: 1 << 20);
    private readonly Queue<Breadcrumb> trail = [];

    public string Endpoint { get; set; } = "";

    private string Now => clock.GetUtcNow().ToString("s", CultureInfo.InvariantCulture);

    public void AddBreadcrumb(string message)
    {
        // The fifty-first step pushes out the first, so a report carries the latest fifty.
        if (trail.Count == MaxBreadcrumbs)
            trail.Dequeue();
        trail.Enqueue(new Breadcrumb(Now, message));
    }

    public void Send(ErrorReport report)
    {
        // The trail is not emptied, so the next report repeats these steps.
        report.Breadcrumbs ??= [.. trail];
        var json = JsonSerializer.Serialize(new { timestamp = Now, report }, JsonSerializerOptions.Web);
        file?.WriteLine(json);
        if (Endpoint != "")
            http.Post(Endpoint, json);
    }

    public void Dispose() => file?.Dispose();
}
