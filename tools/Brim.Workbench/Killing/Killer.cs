using System.Diagnostics;
using System.Globalization;
using Brim.Backend;
using Brim.Backend.GameServer.State;
using Brim.Backend.Storage;

namespace Brim.Workbench.Killing;

/// <summary>
/// Starts the real game on one data folder, lets a pilot play it, kills it at a moment of the seed's choosing, checks what
/// the database kept, and starts it again.
/// </summary>
internal sealed class Killer(int seed, DirectoryInfo? keep)
{
    private const string DiskError = "(an error, of a write that the disk refused)";

    /// <summary>A start that takes longer than this has failed.</summary>
    private const double LongestStart = 60;

    /// <summary>How long a life may wait for the moment that it is meant to be killed at.</summary>
    private const double LongestWait = 120;

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> moments = [];
    private readonly List<double> starts = [];
    private readonly List<string> faults = [];
    private readonly Dictionary<string, int> warnings = [];
    private readonly Dictionary<Harm, int> harms = [];
    private readonly List<string> refusals = [];
    private Ledger ledger = new();
    private Disk? disk;
    private int killsInFlight;
    private int killedBeforeReady;

    /// <summary>What a kill is aimed at; where it lands is told by the marks.</summary>
    private enum Aim
    {
        StartUp,
        Date,
        Purchase,
        Request,
        Anywhere,
    }

    /// <summary>What befalls the disk in a life, beside the kill.</summary>
    private enum Harm
    {
        None,

        /// <summary>The disk fills up in mid-play, and is sometimes freed again before the kill.</summary>
        DiskFull,

        /// <summary>The data folder becomes read-only in mid-play.</summary>
        ReadOnly,

        /// <summary>The disk is all but full when a request is killed on its way, and is freed after the kill.</summary>
        NearlyFull,

        /// <summary>Random bytes are written over the files beside the save after the kill.</summary>
        SidesDamaged,

        /// <summary>The files beside the save are lost after the kill, as when a backup takes the save alone.</summary>
        SidesLost,

        /// <summary>The save is emptied, cut or garbled after the kill, which the next start must refuse.</summary>
        SaveSpoilt,
    }

    /// <returns>Whether every start succeeded and nothing was lost or paid twice.</returns>
    public bool Run(int times)
    {
        var clock = Stopwatch.StartNew();
        var folder = keep ?? Directory.CreateTempSubdirectory("brim-kills-");
        folder.Create();
        disk = Disk.Mount(Path.Combine(folder.FullName, "disk"), Path.Combine(folder.FullName, "cache"), out var refusal);
        if (disk is null)
            Console.WriteLine($"Skipping the full and read-only disk: {refusal}.");
        else if (!disk.CanFreeze)
            Console.WriteLine("Skipping the read-only disk: its file system cannot mark files read-only.");
        var data = disk?.Data ?? folder.FullName;
        try
        {
            var server = Path.Combine(data, "server");
            Prepare(server);
            ledger = new Ledger { StartingGold = Books.Gold(server) };
            for (var life = 1; life <= times; life++)
            {
                var harm = PickHarm();
                Live(life, folder.FullName, data, harm == Harm.NearlyFull ? Aim.Request : Pick(), harm);
            }

            Live(times + 1, folder.FullName, data, aim: null, Harm.None);
        }
        finally
        {
            if (keep is not null && disk is not null)
                CopyFolder(data, Path.Combine(folder.FullName, "data"));
            disk?.Dispose();
            if (keep is null)
                folder.Delete(recursive: true);
        }

        Report(times, clock.Elapsed);
        return faults is [];
    }

    /// <summary>A player well into the game, with the energy for every date that the pilot may want.</summary>
    private static void Prepare(string server)
    {
        using var backend = LocalBackend.StartAsync(new BackendOptions
        {
            DataDirectory = server,
            Content = GameContent.Load(GameContent.FindAssets()),
        }).GetAwaiter().GetResult();
        backend.Arrange(Saves.MidGame);
        backend.Arrange(play =>
        {
            play.Player.Energy = new Meter(100_000);
            foreach (var girl in play.Player.Girls.Values)
                girl.Energy = new Meter(100_000);
        });
    }

    private Aim Pick() => random.Next(10) switch
    {
        < 2 => Aim.StartUp,
        < 4 => Aim.Date,
        < 6 => Aim.Purchase,
        < 8 => Aim.Request,
        _ => Aim.Anywhere,
    };

    /// <summary>Half the lives meet a fault of the disk, of those that this machine can make.</summary>
    private Harm PickHarm()
    {
        Harm[] possible =
        [
            .. disk is null ? [] : new[] { Harm.DiskFull, Harm.NearlyFull },
            .. disk is { CanFreeze: true } ? [Harm.ReadOnly] : Array.Empty<Harm>(),
            Harm.SidesDamaged, Harm.SidesLost, Harm.SaveSpoilt,
        ];
        return random.Next(2) == 0 ? Harm.None : possible[random.Next(possible.Length)];
    }

    private static bool IsInPlay(Harm harm) => harm is Harm.DiskFull or Harm.ReadOnly or Harm.NearlyFull;

    /// <param name="aim">Null for the last start, which is only checked.</param>
    private void Live(int number, string folder, string data, Aim? aim, Harm harm)
    {
        // A fault of the disk in play needs the game to be playing.
        if (IsInPlay(harm) && aim == Aim.StartUp)
            aim = Aim.Anywhere;
        var server = new SaveFiles(Path.Combine(data, "server"));
        using var life = new Life(data, seed * 1000 + number, ledger);
        var (payings, requests) = (0, 0);
        double? killAt = aim == Aim.StartUp ? Uniform(0, starts.Count > 0 ? starts.Min() : 4) : null;
        double? harmAt = null, freeAt = null, deadline = null;
        var harmed = !IsInPlay(harm);
        while (true)
        {
            Thread.Sleep(2);
            if (life.HasEnded)
            {
                Fault(number, $"The game ended by itself:\n{life.LastLines}");
                break;
            }

            if (life.ReadyAfter is null && life.Age > LongestStart && aim != Aim.StartUp)
            {
                Fault(number, $"The game did not start in {LongestStart} s:\n{life.LastLines}");
                break;
            }

            if (!harmed && life.ReadyAfter is not null)
            {
                harmAt ??= life.Age + Uniform(0, 6);
                if (life.Age >= harmAt)
                {
                    life.Note(HarmInPlay(harm));
                    harmed = true;
                    deadline = life.Age + Uniform(3, 20);
                    if (harm == Harm.DiskFull && random.Next(2) == 0)
                        freeAt = life.Age + Uniform(1, deadline.Value - life.Age);
                }
            }

            if (life.Age >= freeAt)
            {
                disk!.Free();
                life.Note("freed the disk");
                freeAt = null;
            }

            // A kill aimed at a request or a payment waits for the harm, so that what it is aimed at meets it.
            if (killAt is null)
            {
                lock (ledger)
                {
                    killAt = aim switch
                    {
                        _ when life.ReadyAfter is null || !harmed => null,
                        null => life.Age,
                        Aim.Date when life.IsOnBoard => life.Age + Uniform(0, 8),
                        Aim.Purchase when life.Payings > payings => life.Age + Uniform(0, 0.3),
                        Aim.Request when life.Requests > requests => life.Age + Uniform(0, 0.03),
                        Aim.Anywhere => life.Age + Uniform(0, 30),
                        _ => null,
                    };

                    // The requests of the start-up do not count for an aim at a request of play.
                    (payings, requests) = (life.Payings, life.Requests);
                }
            }

            if (life.Age >= Math.Min(killAt ?? LongestWait, deadline ?? LongestWait))
                break;
        }

        var moment = Moment(life);
        var age = life.Age;
        life.Kill();
        lock (ledger)
            ledger.Killed();
        if (harm is Harm.DiskFull or Harm.NearlyFull)
            disk!.Free();
        else if (harm == Harm.ReadOnly)
            disk!.Thaw();
        Keep(folder, $"{number}", life);

        if (life.ReadyAfter is { } ready)
            starts.Add(ready);
        else if (aim == Aim.StartUp)
            killedBeforeReady++;
        foreach (var warning in life.Warnings)
            warnings[warning] = warnings.GetValueOrDefault(warning) + 1;
        foreach (var error in life.Errors)
        {
            // A disk that refuses a write is told in the log, as it should be; anything else logged is a fault.
            if (IsInPlay(harm) && IsTheDisks(error))
                warnings[DiskError] = warnings.GetValueOrDefault(DiskError) + 1;
            else
                Fault(number, $"The game logged: {error}");
        }

        foreach (var fault in Books.Check(Path.Combine(data, "server"), ledger))
            Fault(number, fault);
        foreach (var contradiction in ledger.Contradictions)
            Fault(number, contradiction);
        ledger.Contradictions.Clear();

        if (aim is null)
            return;

        moments[moment] = moments.GetValueOrDefault(moment) + 1;
        harms[harm] = harms.GetValueOrDefault(harm) + 1;
        var lost = life.LostBecause is { } why ? $"; the pilot was lost: {why}" : "";
        var met = IsInPlay(harm) ? $", having met {Describe(harm)}" : "";
        var screen = life.ReadyAfter is { } after
            ? string.Create(CultureInfo.InvariantCulture, $"first screen at {after:0.0} s")
            : "before the first screen";
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture, $"{number,3}  aimed at {aim}, killed {moment} at {age:0.0} s ({screen}){met}{lost}"));
        if (!IsInPlay(harm) && harm != Harm.None)
            HarmAfterKill(number, folder, data, server, harm);
    }

    private static bool IsTheDisks(string error) =>
        error.Contains("could not be written (disk_", StringComparison.Ordinal)
        || error.Contains("could not be saved because the disk", StringComparison.Ordinal);

    private static string Describe(Harm harm) => harm switch
    {
        Harm.DiskFull => "a full disk",
        Harm.ReadOnly => "a read-only data folder",
        Harm.NearlyFull => "a disk all but full",
        _ => $"{harm}",
    };

    private string HarmInPlay(Harm harm)
    {
        switch (harm)
        {
            case Harm.DiskFull:
                disk!.Fill();
                return "filled the disk";
            case Harm.NearlyFull:
                var leave = random.Next(0, 16) * 4096;
                disk!.Fill(leave);
                return $"filled the disk but for {leave} bytes";
            default:
                disk!.Freeze();
                return "made the data folder read-only";
        }
    }

    /// <summary>
    /// Spoils what the kill left, and starts the game again at once: it must either come up with every answer still there,
    /// or stop with one line that names the save and leave the save and its copies as they were.
    /// </summary>
    private void HarmAfterKill(int number, string folder, string data, SaveFiles server, Harm harm)
    {
        var stash = Path.Combine(folder, "stash");
        server.Stash(stash);
        var done = harm switch
        {
            Harm.SidesDamaged => server.DamageSides(random),
            Harm.SidesLost => server.LoseSides(),
            _ => server.Spoil((SaveFiles.Spoiling)random.Next(3), random),
        };
        var before = server.Fingerprint();

        using var life = new Life(data, seed * 1000 + 500 + number, ledger);
        while (life.ReadyAfter is null && !life.HasEnded && life.Age < LongestStart)
            Thread.Sleep(2);
        var isUp = life.ReadyAfter is not null;
        life.Kill();
        lock (ledger)
            ledger.Killed();
        Keep(folder, $"{number}-again", life);

        string outcome;
        if (isUp)
        {
            outcome = "came up";
            if (harm == Harm.SaveSpoilt)
            {
                // It has made a new player; the one that was spoilt is put back for the lives after.
                Fault(number, $"The game started on a save that it should have refused ({done}).");
                server.PutBack(stash);
            }
            else
            {
                foreach (var fault in Books.Check(Path.Combine(data, "server"), ledger))
                    Fault(number, $"After it {done}: {fault}");
            }
        }
        else
        {
            outcome = Refusal(number, life, done);
            if (server.Fingerprint() != before)
                Fault(number, $"The start that refused the save changed it or its copies ({done}).");
            server.PutBack(stash);
        }

        // A start that refuses the save logs why, and that is the line that it must show.
        bool IsRefusal(string error) => life.HasEnded && error.Contains(Database.FileName, StringComparison.Ordinal);
        foreach (var error in life.Errors.Where(error => !IsRefusal(error)))
            Fault(number, $"The game logged: {error}");
        Console.WriteLine($"{number,3}  then {done}; the next start {outcome}");
    }

    /// <returns>What the start said, for the life's line.</returns>
    private string Refusal(int number, Life life, string done)
    {
        if (!life.HasEnded)
        {
            Fault(number, $"After it {done}, the game neither started nor stopped in {LongestStart} s:\n{life.LastLines}");
            return "hung";
        }

        var lines = life.Output.Where(line => line.StartsWith("brim: ", StringComparison.Ordinal)).ToList();
        var traced = life.Output.Any(line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        if (lines is not [var line] || traced || !line.Contains(Database.FileName, StringComparison.Ordinal))
        {
            Fault(number, $"After it {done}, the game stopped without one line that names the save:\n{life.LastLines}");
            return "stopped unclearly";
        }

        refusals.Add(line);
        return $"refused it: {line}";
    }

    private void Keep(string folder, string name, Life life)
    {
        if (keep is null)
            return;
        var lives = Directory.CreateDirectory(Path.Combine(folder, "lives")).FullName;
        File.WriteAllLines(Path.Combine(lives, $"{name}.txt"), life.Output);
    }

    private static void CopyFolder(string from, string to)
    {
        var inside = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var file in Directory.EnumerateFiles(from, "*", inside))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private string Moment(Life life)
    {
        lock (ledger)
        {
            if (ledger.IsAwaitingReply)
                killsInFlight++;
            return life.ReadyAfter is null ? "during the start"
                : ledger.IsPaying ? "mid-purchase"
                : life.IsOnBoard ? "mid-date"
                : ledger.IsAwaitingReply ? "mid-request"
                : "between errands";
        }
    }

    private double Uniform(double from, double to) => from + random.NextDouble() * (to - from);

    /// <summary>Each fault is told by the first life after which it is seen; the ledger keeps it in view after that.</summary>
    private void Fault(int life, string fault)
    {
        if (faults.Contains(fault))
            return;

        faults.Add(fault);
        Console.WriteLine($"{life,3}  FAULT: {fault}");
    }

    private void Report(int times, TimeSpan took)
    {
        foreach (var (warning, count) in warnings.OrderByDescending(pair => pair.Value))
            Console.WriteLine(count == 1 ? $"Warned once: {warning}" : $"Warned {count} times: {warning}");
        var sorted = starts.Order().ToList();
        var (median, longest) = (Percentile(sorted, 0.5), sorted.LastOrDefault());
        var landed = string.Join(", ", moments.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Value} {pair.Key}"));
        var harmed = string.Join(", ", harms.Where(pair => pair.Key != Harm.None).OrderByDescending(pair => pair.Value)
            .Select(pair => $"{pair.Value} {pair.Key}"));
        var verdict = faults is []
            ? "Every start succeeded, every answer was kept and nothing was paid twice."
            : $"{faults.Count} faults.";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            {times} kills in {took.TotalMinutes:0.0} min. Of {times + 1} starts, {starts.Count} reached the first screen,
            in a median {median:0.0} s and at most {longest:0.0} s, and {killedBeforeReady} were killed on the way.
            Answered: starts of matches {ledger.StartedMatches.Count}, ends of matches {ledger.CompletedMatches.Count},
            payments {ledger.PaidPayments.Count} (for {ledger.PayPresses} presses of the pay button).
            Killed: {landed}; {killsInFlight} with a request of the player's unanswered.
            Harmed: {(harmed is "" ? "none" : harmed)}; {refusals.Count} spoilt saves were refused and left as they were.
            {verdict}
            """));
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted is [] ? double.NaN : sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
}
