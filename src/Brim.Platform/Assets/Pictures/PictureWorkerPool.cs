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
/// <param name="command">The program and its arguments; without them there are no workers.</param>
internal sealed class PictureWorkerPool(IReadOnlyList<string>? command, int most, TimeProvider clock) : IDisposable
{
    /// <summary>Past so many workers that would not start, or that died, hung or refused, the game draws on its own.</summary>
    private const int MostFailures = 3;

    /// <summary>A worker holds a hundred megabytes or so, and another starts in a fraction of a second when wanted.</summary>
    private static readonly TimeSpan LongestIdle = TimeSpan.FromSeconds(20);

    /// <summary>Far longer than the largest picture takes on a busy machine. A worker that takes longer is ended.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private readonly Lock gate = new();
    private readonly List<Worker> all = [];
    private readonly List<Worker> idle = [];
    private readonly ConcurrentQueue<string> troubles = [];
    private long endedPeak;
    private TimeSpan endedProcessorTime;
    private int starting;
    private int failures;
    private bool isClosed;

    /// <summary>Whether so many workers failed that the game draws on its own from now on.</summary>
    public bool HasGivenUp
    {
        get
        {
            lock (gate)
                return failures >= MostFailures;
        }
    }

    /// <summary>
    /// The memory that the workers hold now, and the most that they have held, in bytes: the sum of each one's most, which is at
    /// least the most that they held at once; and the processor time that they have taken, the ended ones' too.
    /// </summary>
    public (long Now, long Peak, TimeSpan ProcessorTime) Use
    {
        get
        {
            lock (gate)
            {
                var sum = (Now: 0L, Peak: endedPeak, ProcessorTime: endedProcessorTime);
                foreach (var worker in all)
                {
                    var use = worker.Use;
                    sum = (sum.Now + use.Now, sum.Peak + use.Peak, sum.ProcessorTime + use.ProcessorTime);
                }

                return sum;
            }
        }
    }

    /// <returns>Whether a worker drew it; when none did, it is left to the caller.</returns>
    public bool TryDraw(Artwork artwork, SKBitmap bitmap, SKMatrix toPixels)
    {
        if (artwork is not SvgArtwork svg)
            return false;

        // Made before a worker is taken: a picture that cannot be composed is the artwork's fault, not the worker's.
        var document = svg.Composed();
        if (Take() is not { } worker)
            return false;

        try
        {
            if (worker.Draw(document, bitmap, toPixels) is (false, var refusal))
            {
                // The game draws it instead, which names the artwork if it really cannot be drawn.
                Drop(worker, $"A picture worker refused {artwork.Name}: {refusal}");
                return false;
            }
        }
        catch (Exception error)
        {
            Drop(worker, $"A picture worker failed on {artwork.Name}: {error.Message}");
            return false;
        }

        Give(worker);
        return true;
    }

    /// <summary>Ends the workers that have drawn nothing for a while.</summary>
    public void EndIdle()
    {
        lock (gate)
        {
            foreach (var worker in idle.Where(worker => clock.GetElapsedTime(worker.IdleSince) > LongestIdle).ToList())
            {
                idle.Remove(worker);
                all.Remove(worker);
                End(worker);
            }
        }
    }

    /// <summary>What went wrong with the workers since it was last asked, to be logged on the engine's thread.</summary>
    public string? TakeTrouble() => troubles.TryDequeue(out var trouble) ? trouble : null;

    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            foreach (var worker in all)
                End(worker);
            all.Clear();
            idle.Clear();
        }
    }

    private Worker? Take()
    {
        lock (gate)
        {
            if (idle.Count > 0)
            {
                var worker = idle[^1];
                idle.RemoveAt(idle.Count - 1);
                return worker;
            }

            if (command is not null && !isClosed && all.Count + starting < most && failures < MostFailures)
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
            worker = new Worker(command!, clock);
        }
        catch (Exception error)
        {
            troubles.Enqueue($"A picture worker did not start: {error.Message}");
        }
        finally
        {
            lock (gate)
            {
                starting--;
                if (worker is null)
                    failures++;
                else if (isClosed)
                    End(worker);
                else
                    all.Add(worker);
            }
        }

        if (worker is not null)
            Give(worker);
    }

    private void Give(Worker worker)
    {
        lock (gate)
        {
            if (!all.Contains(worker))
                return;
            if (failures >= MostFailures)
            {
                all.Remove(worker);
                End(worker);
                return;
            }

            worker.IdleSince = clock.GetTimestamp();
            idle.Add(worker);
        }
    }

    private void Drop(Worker worker, string trouble)
    {
        troubles.Enqueue(trouble);
        lock (gate)
        {
            failures++;
            if (all.Remove(worker))
                End(worker);
            if (failures < MostFailures)
                return;

            foreach (var other in idle)
            {
                all.Remove(other);
                End(other);
            }

            idle.Clear();
        }
    }

    private void End(Worker worker)
    {
        var use = worker.Use;
        (endedPeak, endedProcessorTime) = (endedPeak + use.Peak, endedProcessorTime + use.ProcessorTime);
        worker.Dispose();
    }

    /// <summary>One process, which draws one picture at a time.</summary>
    private sealed class Worker : IDisposable
    {
        private readonly Process process;
        private readonly BinaryWriter toWorker;
        private readonly BinaryReader fromWorker;
        private readonly TimeProvider clock;
        private readonly MemoryStream scratch = new();
        private (long Now, long Peak, TimeSpan ProcessorTime) lastUse;

        public Worker(IReadOnlyList<string> command, TimeProvider clock)
        {
            var start = new ProcessStartInfo(command[0])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var argument in command.Skip(1))
                start.ArgumentList.Add(argument);

            this.clock = clock;
            process = Process.Start(start) ?? throw new InvalidOperationException($"{command[0]} did not start");
            toWorker = new BinaryWriter(process.StandardInput.BaseStream);
            fromWorker = new BinaryReader(process.StandardOutput.BaseStream);
            try
            {
                using var deadline = Deadline();
                if (fromWorker.ReadByte() != PictureWorker.Ready)
                    throw new IOException("it did not say that it was ready");
            }
            catch (IOException)
            {
                Dispose();
                throw;
            }
        }

        public long IdleSince { get; set; }

        /// <summary>What it holds and has held, and has taken; what it was last seen to, once it has ended.</summary>
        public (long Now, long Peak, TimeSpan ProcessorTime) Use
        {
            get
            {
                try
                {
                    process.Refresh();
                    if (!process.HasExited)
                    {
                        var peak = Math.Max(lastUse.Peak, process.PeakWorkingSet64);
                        lastUse = (process.WorkingSet64, peak, process.TotalProcessorTime);
                        return lastUse;
                    }
                }
                catch (Exception error) when (error is InvalidOperationException or Win32Exception)
                {
                    // It has ended, and what there was to know of it went with it.
                }

                return lastUse with { Now = 0 };
            }
        }

        /// <exception cref="IOException">It ended, or answered nonsense or nothing in time.</exception>
        public (bool IsDrawn, string Refusal) Draw(XElement document, SKBitmap bitmap, SKMatrix toPixels)
        {
            PictureWorker.Ask(toWorker, scratch, document, bitmap.Info, toPixels);
            using var deadline = Deadline();
            return PictureWorker.Answer(fromWorker, bitmap);
        }

        public void Dispose()
        {
            Kill();
            process.Dispose();
        }

        /// <summary>Ends the process unless this is disposed in time, which ends the read that waits for it.</summary>
        private CancellationTokenSource Deadline()
        {
            var source = new CancellationTokenSource(LongestWait, clock);
            source.Token.Register(Kill);
            return source;
        }

        private void Kill()
        {
            try
            {
                process.Kill();
            }
            catch (Exception error) when (error is InvalidOperationException or Win32Exception)
            {
                // It had ended already.
            }
        }
    }
}
