/*
 * Checks that CompletedResult reads a finished task and throws on a running one instead of
 * blocking. A failed task throws its own exception, not one wrapped in an AggregateException.
 */
namespace Brim.Platform.Tests;

public sealed class FinishedTaskTests
{
    [Fact]
    public void A_finished_task_is_read_and_a_running_one_refused_without_waiting()
    {
        var running = new TaskCompletionSource<int>();
        var cancelled = Task.FromCanceled<int>(new CancellationToken(canceled: true));

        Assert.Equal(7, Task.FromResult(7).CompletedResult());
        Assert.Throws<InvalidOperationException>(() => running.Task.CompletedResult());
        Assert.Throws<TimeoutException>(() => Task.FromException<int>(new TimeoutException()).CompletedResult());
        Assert.Throws<TaskCanceledException>(() => cancelled.CompletedResult());
    }
}
