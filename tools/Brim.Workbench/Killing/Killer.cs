using System.Diagnostics;
using System.Globalization;
using Brim.Backend;
using Brim.Backend.GameServer.State;

namespace Brim.Workbench.Killing;

/// <summary>
/// Starts the real game on one data folder, lets a pilot play it, kills it at a moment of the seed's choosing, checks what
/// the database kept, and starts it again.
/// </summary>
internal sealed class Killer(int seed, DirectoryInfo? keep)
{
    /// <summary>A start that takes longer than this has failed.</summary>
    private const double LongestStart = 60;

    /// <summary>How long a life may wait for the moment that it is meant to be killed at.</summary>
    private const double LongestWait = 120;

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> moments = [];
    private readonly List<double> starts = [];
    private readonly List<string> faults = [];
    private readonly Dictionary<string, int> warnings = [];
    private Ledger ledger = new();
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

    /// <returns>Whether every start succeeded and nothing was lost or paid twice.</returns>
    public bool Run(int times)
    {
        var clock = Stopwatch.StartNew();
        var folder = keep ?? Directory.CreateTempSubdirectory("brim-kills-");
        folder.Create();
        try
        {
            var server = Path.Combine(folder.FullName, "server");
            Prepare(server);
            ledger = new Ledger { StartingGold = Books.Gold(server) };
            for (var life = 1; life <= times; life++)
                Live(life, folder.FullName, Pick());
            Live(times + 1, folder.FullName, aim: null);
        }
        finally
        {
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

    /// <param name="aim">Null for the last start, which is only checked.</param>
    private void Live(int number, string folder, Aim? aim)
    {
        using var life = new Life(folder, seed * 1000 + number, ledger);
        var (payings, requests) = (0, 0);
        double? killAt = aim == Aim.StartUp ? Uniform(0, starts.Count > 0 ? starts.Min() : 4) : null;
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

            if (killAt is null)
            {
                lock (ledger)
                {
                    killAt = aim switch
                    {
                        _ when life.ReadyAfter is null => null,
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

            if (life.Age >= (killAt ?? LongestWait))
                break;
        }

        var moment = Moment(life);
        var age = life.Age;
        life.Kill();
        lock (ledger)
            ledger.Killed();
        if (keep is not null)
        {
            var lives = Directory.CreateDirectory(Path.Combine(folder, "lives")).FullName;
            File.WriteAllLines(Path.Combine(lives, $"{number}.txt"), life.Output);
        }

        if (life.ReadyAfter is { } ready)
            starts.Add(ready);
        else if (aim == Aim.StartUp)
            killedBeforeReady++;
        foreach (var warning in life.Warnings)
            warnings[warning] = warnings.GetValueOrDefault(warning) + 1;
        foreach (var error in life.Errors)
            Fault(number, $"The game logged: {error}");
        foreach (var fault in Books.Check(Path.Combine(folder, "server"), ledger))
            Fault(number, fault);
        foreach (var contradiction in ledger.Contradictions)
            Fault(number, contradiction);
        ledger.Contradictions.Clear();

        if (aim is null)
            return;

        moments[moment] = moments.GetValueOrDefault(moment) + 1;
        var lost = life.LostBecause is { } why ? $"; the pilot was lost: {why}" : "";
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{number,3}  aimed at {aim}, killed {moment} at {age:0.0} s (first screen at {life.ReadyAfter:0.0} s){lost}"));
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
            Console.WriteLine($"Warned {count} times: {warning}");
        var sorted = starts.Order().ToList();
        var (median, longest) = (Percentile(sorted, 0.5), sorted.LastOrDefault());
        var landed = string.Join(", ", moments.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Value} {pair.Key}"));
        var verdict = faults is []
            ? "Every start succeeded, every answer was kept and nothing was paid twice."
            : $"{faults.Count} faults.";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            {times} kills in {took.TotalMinutes:0.0} min. Of {times + 1} starts, {starts.Count} reached the first screen,
            in a median {median:0.0} s and at most {longest:0.0} s, and {killedBeforeReady} were killed on the way.
            Answered: starts of matches {ledger.StartedMatches.Count}, ends of matches {ledger.CompletedMatches.Count},
            payments {ledger.PaidPayments.Count} (for {ledger.PayPresses} presses of the pay button).
            Killed: {landed}; {killsInFlight} with a request of the player's unanswered.
            {verdict}
            """));
    }

    private static double Percentile(List<double> sorted, double share) =>
        sorted is [] ? double.NaN : sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
}
