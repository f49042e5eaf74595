/*
 * Runs queued actions on at most the given number of background threads: Add starts one when there
 * is room, and each keeps taking work until Take finds the list empty.
 */
namespace Brim.Platform.Assets.Pictures;

/// <summary>Runs work in order, urgent work first, on a few threads that last only while there is any.</summary>
internal sealed class WorkQueue(int threads)
{
    private readonly List<(Func<bool> IsUrgent, Action Work)> waiting = [];
    private int running;

    public void Add(Func<bool> isUrgent, Action work)
    {
        lock (waiting)
        {
            waiting.Add((isUrgent, work));
            if (running == threads)
                return;
            running++;
        }

        new Thread(Drain) { IsBackground = true, Name = "Pictures" }.Start();
    }

    private void Drain()
    {
        while (Take() is { } work)
            work();
    }

    private Action? Take()
    {
        lock (waiting)
        {
            if (waiting.Count == 0)
            {
                // Counted down under the lock that saw the list empty, so a later Add starts a new
                // thread.
                running--;
                return null;
            }

            // With nothing urgent FindIndex gives -1, which becomes 0, the oldest item.
            var next = Math.Max(0, waiting.FindIndex(item => item.IsUrgent()));
            var work = waiting[next].Work;
            waiting.RemoveAt(next);
            return work;
        }
    }
}
