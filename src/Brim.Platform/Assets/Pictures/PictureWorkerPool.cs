using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace Brim.Platform.Assets.Pictures;

/// <summary>
/// The <see cref="PictureWorker"/> processes of one engine, one for each thread that draws, started when first wanted and kept
/// while the engine runs: each holds some 100 MB, but one that started only when a first look needed it would leave the
/// look's first pictures to the game. Until one is ready, after one has died, and for good when they keep failing, the
/// pictures are drawn where they were asked for.
/// </summary>
/// <param name="command">The program and its arguments; without them there are no workers.</param>
/// <param name="clock">The machine's clock, for how long a worker may take.</param>
internal sealed class PictureWorkerPool(IReadOnlyList<string>? command, int most, TimeProvider clock) : IDisposable
{
    /// <summary>Past so many workers that would not start, died or hung, the game draws on its own.</summary>
    private const int MostFailures = 3;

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
    /// The memory that the workers hold now; the sum of the most that each one held, ended ones too, which is at least the most
    /// that they held at once; and the processor time that they have taken. Memory shared with the game counts in both.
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

    /// <returns>Whether a worker drew it. When none could, or it died at the work, the caller is to draw it.</returns>
    /// <exception cref="InvalidDataException">The picture cannot be drawn.</exception>
    /// <exception cref="TimeoutException">It took a worker so long that it was ended; it would hang the game too.</exception>
    public bool TryDraw(Artwork artwork, SKBitmap bitmap, SKMatrix toPixels)
    {
        if (artwork is not SvgArtwork svg || Take() is not { } worker)
            return false;

        try
        {
            worker.Write(svg);
        }
        catch
        {
            // The artwork's fault, not the worker's, which has heard nothing yet.
            Give(worker);
            throw;
        }

        string? refusal;
        try
        {
            refusal = worker.Draw(bitmap, toPixels);
        }
        catch (Exception error)
        {
            Fail(worker, $"A picture worker failed on {artwork.Name}: {error.Message}");
            if (worker.HasTimedOut)
                throw new TimeoutException($"{artwork.Name} took too long to draw");
            return false;
        }

        Give(worker);
        if (refusal is not null)
            throw new InvalidDataException($"{artwork.Name} cannot be drawn: {refusal}");
        return true;
    }

    /// <summary>What went wrong with the workers since it was last asked, to be logged on the engine's thread.</summary>
    public string? TakeTrouble() => troubles.TryDequeue(out var trouble) ? trouble : null;

    /// <summary>Ends every worker. A picture under way is then drawn by the game, if it is still wanted.</summary>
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
        string? trouble = null;
        try
        {
            worker = new Worker(command!, clock, troubles);
        }
        catch (Exception error)
        {
            trouble = $"A picture worker did not start: {error.Message}";
        }

        lock (gate)
        {
            starting--;
            if (worker is null)
            {
                Fail(null, trouble!);
                return;
            }

            all.Add(worker);
            Give(worker);
        }
    }

    private void Give(Worker worker)
    {
        lock (gate)
        {
            if (!all.Contains(worker))
                return;

            if (isClosed || failures >= MostFailures)
            {
                all.Remove(worker);
                End(worker);
                return;
            }

            idle.Add(worker);
        }
    }

    /// <summary>Counts a failure, ends the worker that failed, and every idle one once there are too many failures.</summary>
    private void Fail(Worker? worker, string trouble)
    {
        troubles.Enqueue(trouble);
        lock (gate)
        {
            failures++;
            if (worker is not null && all.Remove(worker))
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

        // Kept from one picture to the next, so that it grows to the largest order once.
        private readonly MemoryStream order = new();
        private readonly BinaryWriter orderWriter;
        private (long Now, long Peak, TimeSpan ProcessorTime) lastUse;

        /// <param name="troubles">Hears what the worker writes on its standard error.</param>
        public Worker(IReadOnlyList<string> command, TimeProvider clock, ConcurrentQueue<string> troubles)
        {
            var start = new ProcessStartInfo(command[0])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in command.Skip(1))
                start.ArgumentList.Add(argument);

            this.clock = clock;
            orderWriter = new BinaryWriter(order, Encoding.UTF8, leaveOpen: true);
            process = Process.Start(start) ?? throw new InvalidOperationException($"{command[0]} did not start");
            process.ErrorDataReceived += (_, line) =>
            {
                if (!string.IsNullOrWhiteSpace(line.Data))
                    troubles.Enqueue($"A picture worker said: {line.Data}");
            };
            process.BeginErrorReadLine();
            toWorker = new BinaryWriter(process.StandardInput.BaseStream);
            fromWorker = new BinaryReader(process.StandardOutput.BaseStream);
            try
            {
                using var deadline = Deadline();
                if (fromWorker.ReadByte() != PictureWorker.Ready)
                    throw new IOException("it did not say that it was ready");
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                Dispose();
                throw new IOException(HasTimedOut ? "it did not say that it was ready in time" : error.Message, error);
            }
        }

        /// <summary>Whether it was ended for taking too long.</summary>
        public bool HasTimedOut { get; private set; }

        /// <summary>What it holds, has held and has taken; once it has ended, what it was last seen to have.</summary>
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
                catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
                {
                    // It has ended, and what there was to know of it went with it.
                }

                return lastUse with { Now = 0 };
            }
        }

        /// <summary>Writes the artwork's order, ready to be sent.</summary>
        public void Write(SvgArtwork artwork)
        {
            order.SetLength(0);
            artwork.WriteOrder(orderWriter);
            orderWriter.Flush();
        }

        /// <returns>Null when it drew the document last written, and otherwise why it would not.</returns>
        /// <exception cref="IOException">It ended, or answered nonsense or nothing in time.</exception>
        public string? Draw(SKBitmap bitmap, SKMatrix toPixels)
        {
            using var deadline = Deadline();
            PictureWorker.WriteRequest(toWorker, order.GetBuffer().AsSpan(0, (int)order.Length), bitmap.Info, toPixels);
            return PictureWorker.ReadAnswer(fromWorker, bitmap);
        }

        public void Dispose()
        {
            Kill();
            try
            {
                toWorker.Dispose();
                fromWorker.Dispose();
            }
            catch (IOException)
            {
                // What was left to write had nobody to read it.
            }

            process.Dispose();
        }

        /// <summary>Ends the process unless this is disposed in time, which ends the read or write that waits for it.</summary>
        private CancellationTokenSource Deadline()
        {
            var source = new CancellationTokenSource(PictureWorker.LongestWait, clock);
            source.Token.Register(() =>
            {
                HasTimedOut = true;
                Kill();
            });
            return source;
        }

        private void Kill()
        {
            try
            {
                process.Kill();
            }
            catch
            {
                // It had ended already, or is being ended on another thread.
            }
        }
    }
}
