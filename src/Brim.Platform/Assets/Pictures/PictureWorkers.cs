using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Xml.Linq;
using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>
/// The <see cref="PictureWorker"/> processes of one engine, one for each thread that draws, started when first wanted. Until
/// one is ready, and when they keep failing, the pictures are drawn where they were asked for.
/// </summary>
internal sealed class PictureWorkers(ProcessStartInfo? program, int most) : IDisposable
{
    /// <summary>Past so many workers that would not start or that died, the game draws on its own.</summary>
    private const int MostFailures = 3;

    private readonly Stack<Worker> idle = [];
    private readonly ConcurrentQueue<string> troubles = [];
    private readonly List<Worker> all = [];
    private long endedPeak;
    private int starting;
    private int failures;
    private bool isClosed;

    /// <summary>Whether so many workers failed that the game draws on its own from now on.</summary>
    public bool HasGivenUp
    {
        get
        {
            lock (idle)
                return failures >= MostFailures;
        }
    }

    /// <summary>
    /// The memory that the workers hold now, and the most that they have held, in bytes: the sum of each one's most, whether it
    /// still runs or not, which is at least the most that they held at once.
    /// </summary>
    public (long Now, long Peak) Memory
    {
        get
        {
            lock (idle)
                return all.Select(worker => worker.Memory).Aggregate((Now: 0L, Peak: endedPeak),
                    (sum, memory) => (sum.Now + memory.Now, sum.Peak + memory.Peak));
        }
    }

    /// <returns>Whether a worker drew it; when none could, it is left to the caller.</returns>
    /// <exception cref="InvalidDataException">The picture cannot be drawn.</exception>
    public bool TryDraw(Artwork artwork, SKBitmap bitmap, SKMatrix toPixels)
    {
        if (artwork is not SvgArtwork svg || Take() is not { } worker)
            return false;

        try
        {
            worker.Draw(svg.Composed(), bitmap, toPixels);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            Drop(worker, error);
            return false;
        }
        catch (InvalidDataException)
        {
            Give(worker);
            throw;
        }

        Give(worker);
        return true;
    }

    public void Dispose()
    {
        lock (idle)
        {
            isClosed = true;
            foreach (var worker in all)
                Retire(worker);
            all.Clear();
            idle.Clear();
        }
    }

    /// <summary>What went wrong with the workers since it was last asked, to be logged on the engine's thread.</summary>
    public string? TakeTrouble() => troubles.TryDequeue(out var trouble) ? trouble : null;

    private Worker? Take()
    {
        lock (idle)
        {
            if (idle.TryPop(out var worker))
                return worker;
            if (program is not null && !isClosed && all.Count + starting < most && failures < MostFailures)
            {
                starting++;
                _ = Task.Run(Start);
            }

            return null;
        }
    }

    private void Start()
    {
        Worker? worker = null;
        try
        {
            worker = new Worker(program!);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or Win32Exception)
        {
            troubles.Enqueue($"A picture worker did not start: {error.Message}");
        }

        lock (idle)
        {
            starting--;
            if (worker is null)
                failures++;
            else if (isClosed)
                worker.Dispose();
            else
            {
                all.Add(worker);
                idle.Push(worker);
            }
        }
    }

    private void Give(Worker worker)
    {
        lock (idle)
        {
            if (all.Contains(worker))
                idle.Push(worker);
        }
    }

    private void Drop(Worker worker, Exception error)
    {
        troubles.Enqueue($"A picture worker failed: {error.Message}");
        lock (idle)
        {
            all.Remove(worker);
            failures++;
            Retire(worker);
        }
    }

    private void Retire(Worker worker)
    {
        endedPeak += worker.Memory.Peak;
        worker.Dispose();
    }

    /// <summary>One process, which draws one picture at a time.</summary>
    private sealed class Worker : IDisposable
    {
        private readonly Process process;
        private readonly BinaryWriter toWorker;
        private readonly BinaryReader fromWorker;

        // Grows to the largest document once, rather than a new buffer of that size for each.
        private readonly MemoryStream scratch = new();

        public Worker(ProcessStartInfo program)
        {
            var command = new ProcessStartInfo(program.FileName)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var argument in program.ArgumentList)
                command.ArgumentList.Add(argument);

            process = Process.Start(command) ?? throw new InvalidOperationException("no process");
            toWorker = new BinaryWriter(process.StandardInput.BaseStream);
            fromWorker = new BinaryReader(process.StandardOutput.BaseStream);
            try
            {
                if (fromWorker.ReadByte() != PictureWorker.Ready)
                    throw new IOException("it began with something other than that it was ready");
            }
            catch (IOException)
            {
                Dispose();
                throw;
            }
        }

        public (long Now, long Peak) Memory
        {
            get
            {
                try
                {
                    process.Refresh();
                    return (process.WorkingSet64, process.PeakWorkingSet64);
                }
                catch (InvalidOperationException)
                {
                    return (0, 0);
                }
            }
        }

        public void Draw(XElement document, SKBitmap bitmap, SKMatrix toPixels)
        {
            try
            {
                PictureWorker.Write(toWorker, scratch, document, bitmap.Info, toPixels);
                switch (fromWorker.ReadByte())
                {
                    case PictureWorker.Drawn:
                        fromWorker.BaseStream.ReadExactly(bitmap.GetPixelSpan());
                        return;
                    case PictureWorker.Refused:
                        throw new InvalidDataException(fromWorker.ReadString());
                    default:
                        throw new IOException("the worker's answer made no sense");
                }
            }
            catch (EndOfStreamException error)
            {
                throw new IOException("the worker ended", error);
            }
        }

        public void Dispose()
        {
            try
            {
                toWorker.Dispose();
                if (!process.HasExited)
                    process.Kill();
            }
            catch (Exception error) when (error is IOException or InvalidOperationException)
            {
                // It had ended already.
            }

            process.Dispose();
        }
    }
}
