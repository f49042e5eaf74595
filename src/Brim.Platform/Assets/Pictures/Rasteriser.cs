using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>Makes the pixels of pictures on other threads, and keeps them on disk.</summary>
public sealed class Rasteriser : IDisposable
{
    /// <summary>
    /// Raise it when the same file would be drawn differently, so that old pixels are not taken from the cache.
    /// </summary>
    private const int Edition = 1;

    /// <summary>
    /// Two at most, each with a worker of its own. Where the game draws itself, a drawing holds its parsed picture in the
    /// runtime's youngest memory, and a collection, which stops the game meanwhile, copies what every drawing holds: with four
    /// at once, those of a first scroll through the gallery took 25 to 40 ms, even on an idle machine.
    /// </summary>
    private static readonly int DrawingThreads = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);

    private readonly DiskCache cache;
    private readonly WorkQueue drawing = new(DrawingThreads);
    private readonly WorkQueue reading = new(threads: 2);
    private readonly PictureWorkerPool workers;
    private readonly ConcurrentQueue<WeakReference<SKImage>> made = new();
    private int unfinished;
    private bool wasAsked;

    /// <param name="worker">The command that starts a worker to draw apart from the game; without it, the game draws.</param>
    /// <param name="clock">The machine's clock, for how long a worker may take.</param>
    internal Rasteriser(DiskCache cache, IReadOnlyList<string>? worker, TimeProvider clock)
    {
        this.cache = cache;
        workers = new PictureWorkerPool(worker, DrawingThreads, clock);
    }

    /// <summary>Whether any picture that was asked for is still being made.</summary>
    public bool IsBusy => Volatile.Read(ref unfinished) > 0;

    /// <summary>
    /// The memory that its workers hold now and the most that they have held, in bytes, and the processor time that they took.
    /// </summary>
    public (long Now, long Peak, TimeSpan ProcessorTime) WorkersUse => workers.Use;

    /// <summary>Counts the times that a picture was to be drawn and had no pixels yet.</summary>
    internal int Misses { get; set; }

    /// <summary>For a screenshot: draw, wait here, and draw again until this returns false. Never for a running game.</summary>
    /// <returns>Whether any pixels were asked for since the last wait.</returns>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A screenshot waits for its pixels, never a running game")]
    public bool WaitUntilIdle()
    {
        while (IsBusy)
            Thread.Sleep(1);
        return Interlocked.Exchange(ref wasAsked, false);
    }

    /// <summary>
    /// Takes the next picture to have been made, in the order that they were, for the graphics card; but not one of more than
    /// <paramref name="mostPixels"/>, which waits. Those that the game has let go meanwhile are passed over.
    /// </summary>
    internal bool TryTakeMade(long mostPixels, [NotNullWhen(true)] out SKImage? picture)
    {
        while (made.TryPeek(out var next))
        {
            if (next.TryGetTarget(out picture) && (long)picture.Width * picture.Height > mostPixels)
                break;

            // Only the main thread takes, so what was peeked is what is taken.
            made.TryDequeue(out _);
            if (picture is not null)
                return true;
        }

        picture = null;
        return false;
    }

    internal RasterJob Start(Artwork artwork, float scale, bool isUrgent)
    {
        while (workers.TakeTrouble() is { } trouble)
            Log.Warning(trouble);

        var job = new RasterJob { IsUrgent = isUrgent };
        wasAsked = true;
        Interlocked.Increment(ref unfinished);

        // The cache has threads of its own, so that a picture that is there never waits behind one that must be parsed.
        Run(reading, job, () =>
        {
            var key = DiskCache.KeyOf(string.Create(CultureInfo.InvariantCulture, $"{Edition} {artwork.Fingerprint()} {scale}"));
            Raster? cached;
            using (var entry = cache.ReadLent(key))
                cached = Raster.Decode(entry.Content, scale);
            if (cached is not null)
            {
                Finish(job, cached);
                return;
            }

            Interlocked.Increment(ref unfinished);
            Run(drawing, job, () =>
            {
                var raster = Raster.Of(artwork, scale, workers);
                Finish(job, raster);
                raster.Keep(cache, key);
            });
        });
        return job;
    }

    /// <summary>Ends its workers. A picture under way is then drawn by the game, if it is still wanted.</summary>
    public void Dispose() => workers.Dispose();

    private void Finish(RasterJob job, Raster raster)
    {
        made.Enqueue(new WeakReference<SKImage>(raster.Image));
        job.Result.SetResult(raster);
    }

    private void Run(WorkQueue queue, RasterJob job, Action step) => queue.Add(() => job.IsUrgent, () =>
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            job.Result.TrySetException(error);
        }
        finally
        {
            Interlocked.Decrement(ref unfinished);
        }
    });
}

/// <summary>Pixels on their way. A job for warming becomes urgent once the picture is on screen.</summary>
internal sealed class RasterJob
{
    public volatile bool IsUrgent;

    public TaskCompletionSource<Raster> Result { get; } = new();
}
