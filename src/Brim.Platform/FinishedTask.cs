using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform;

/// <summary>Reads a task that has already finished, which never waits. One that is still running is the caller's fault.</summary>
public static class FinishedTask
{
    /// <summary>The task's result, or its own exception thrown again.</summary>
    /// <exception cref="InvalidOperationException">The task is still running.</exception>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A finished task is read without waiting")]
    public static T CompletedResult<T>(this Task<T> task) => task.IsCompleted
        ? task.GetAwaiter().GetResult()
        : throw new InvalidOperationException("The task is still running, and reading it would block.");
}
