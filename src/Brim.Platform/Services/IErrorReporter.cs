namespace Brim.Platform.Services;

/// <summary>Collects reports of what went wrong, with the trail that led there.</summary>
public interface IErrorReporter
{
    /// <summary>Where reports are posted; when empty they stay on the device.</summary>
    string Endpoint { get; set; }

    void AddBreadcrumb(string message);

    void Send(ErrorReport report);
}

/// <summary>One step of the trail before a report.</summary>
public sealed record Breadcrumb(string timestamp, string message);

/// <summary>One report. Without breadcrumbs of its own it is given the reporter's.</summary>
public sealed record ErrorReport(string Message, string Level = "info")
{
    public string? UserId { get; set; }

    public IReadOnlyList<Breadcrumb>? Breadcrumbs { get; set; }

    public Dictionary<string, string> Tags { get; } = [];

    public Dictionary<string, string> Extra { get; } = [];
}
