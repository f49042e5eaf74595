namespace Brim.Workbench.Killing;

/// <summary>
/// The lines in which a piloted game tells the one who kills it what it is doing. A line that has reached the pipe survives
/// the kill, so whatever was marked before it is known.
/// </summary>
internal static class Marks
{
    public const string Prefix = "kills:";

    /// <summary>The first screen is up and takes input.</summary>
    public const string Ready = "ready";

    /// <summary>The board waits for the first chain of a date.</summary>
    public const string Board = "board";

    /// <summary>The date's result has been seen.</summary>
    public const string DateOver = "date-over";

    /// <summary>The pay button is about to be pressed.</summary>
    public const string Paying = "paying";

    /// <summary>A request leaves: its number, route, and the action with its subject if it has them.</summary>
    public const string Sent = "sent";

    /// <summary>A whole reply has come: the request's number, the status, and what the reply says of the subject.</summary>
    public const string Answered = "answered";

    /// <summary>What the pilot presses, for the one who reads the output of a life.</summary>
    public const string Press = "press";

    /// <summary>The pilot cannot go on; the game itself keeps running.</summary>
    public const string Lost = "lost";

    public static void Write(params object?[] words) =>
        Console.Out.WriteLine(string.Join(' ', [Prefix, .. words.Select(word => word?.ToString() ?? "-")]));

    /// <returns>The words after the prefix, or null for another line.</returns>
    public static string[]? Read(string line) =>
        line.StartsWith(Prefix + " ", StringComparison.Ordinal) ? line[(Prefix.Length + 1)..].Split(' ') : null;
}
