using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace Brim.Platform;

/// <summary>Work on other threads, whose results are handed over on the main one at the start of a frame.</summary>
public sealed class BackgroundWork : IDisposable
{
    private readonly ConcurrentQueue<Action> results = new();
    private readonly CancellationTokenSource shutdown = new();
    private readonly object gate = new();
    private int running;

    /// <summary>Nothing is under way and no result waits for a frame.</summary>
    public bool IsIdle => Volatile.Read(ref running) == 0 && results.IsEmpty;

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => results.Enqueue(action);

    /// <summary>An exception of <paramref name="work"/> goes to <paramref name="onFailed"/>, or to the log without one.</summary>
    public void Run<T>(Func<T> work, Action<T> onDone, Action<Exception>? onFailed = null) =>
        RunAsync(_ => Task.FromResult(work()), onDone, onFailed);

    /// <summary>The same for asynchronous work, which is cancelled when the engine is dropped.</summary>
    public void RunAsync<T>(Func<CancellationToken, Task<T>> work, Action<T> onDone, Action<Exception>? onFailed = null)
    {
        Interlocked.Increment(ref running);
        _ = Task.Run(async () =>
        {
            try
            {
                var result = await work(shutdown.Token).ConfigureAwait(false);
                Post(() => onDone(result));
            }
            catch (Exception exception)
            {
                Post(() => (onFailed ?? ExceptionDispatchInfo.Throw)(exception));
            }
            finally
            {
                lock (gate)
                {
                    if (Interlocked.Decrement(ref running) == 0)
                        Monitor.PulseAll(gate);
                }
            }
        });
    }

    /// <summary>Blocks until no work is under way. For hosts on a made-up clock, which must not outrun real work.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "For hosts that step the game themselves, never a running window")]
    public bool WaitForWork(TimeSpan timeout)
    {
        lock (gate)
            return running == 0 || Monitor.Wait(gate, timeout);
    }

    public void Dispose() => shutdown.Cancel();

    internal void DeliverResults()
    {
        for (var waiting = results.Count; waiting > 0 && results.TryDequeue(out var deliver); waiting--)
            Log.Guard(deliver);
    }
}
