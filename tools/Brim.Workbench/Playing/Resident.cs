/*
 * Plays sitting after sitting until every tally is complete, or throws when the days run out. Each
 * sitting runs errands one by one through the walker, which returns to the main menu before and
 * after each. Between sittings the game's clock moves on, and after the last one of a day the game
 * is restarted and its checklist compared with the one before.
 */
using Brim.Harness;
using Brim.Workbench.Playing.Errands;

namespace Brim.Workbench.Playing;

/// <summary>
/// A player who stays to the end of the game: runs errands while there are any, takes a break when the energy is gone, and
/// closes the game for the night.
/// </summary>
internal sealed class Resident
{
    private const int MostDays = 40;
    private const int MostErrandsAtASitting = 200;
    private const int SittingsADay = 4;

    private static readonly TimeSpan Break = TimeSpan.FromHours(3);

    private readonly HeadlessGame game;
    private readonly Walker walker;
    private readonly Ledger ledger;
    private readonly ViewPhotos viewing = new();
    private readonly IErrand[] errands;

    public Resident(HeadlessGame game)
    {
        (this.game, ledger) = (game, new Ledger(game));
        walker = new Walker(game, new Reflexes(game, Rates));
        // The order is the priority: RunErrand starts from the top each time and stops at the
        // first errand that reports a deed, so a later one runs only when those before it had
        // nothing to do.
        errands =
        [
            new ClaimCalendar(), new CollectIncome(), new ClaimQuest(), new UnlockZone(), new MakeRoom(), new LearnSkill(),
            new GiveGifts(), new ClaimAffection(), new ChangeOutfit(), new ReadLeaderboard(), viewing, new GoOnDate(),
        ];
    }

    /// <summary>Tells of each errand, once it is done.</summary>
    public event Action<string>? Did;

    public WinRates Rates { get; } = new();

    /// <summary>The faults that the play meets, if any.</summary>
    public Storms? Storms { get; init; }

    public Tally[] Reached =>
    [
        .. Checklist.Read(),
        new("photos viewed", viewing.Viewed.Count, Checklist.Photos.Count()),
        new("calendar days", ledger.CalendarDays.Count, Seen.Store.DailyRewards.Count),
        new("puzzle event prizes", Math.Min(ledger.PuzzlePrizes, 1), 1),
    ];

    private bool IsDone => Array.TrueForAll(Reached, tally => tally.IsComplete);

    public void PlayToTheEnd()
    {
        // At most 40 * 4 = 160 sittings.
        for (var sitting = 1; sitting <= MostDays * SittingsADay; sitting++)
        {
            // IsDue holds for even sittings, so the first is calm and a storm comes before the
            // second.
            if (Storms is not null && Storms.IsDue(sitting))
                WeatherStorm(Storms);
            Sit();
            if (IsDone)
                return;

            if (sitting % SittingsADay == 0)
                Sleep();
            else
                game.StayAway(Break);
        }

        var missing = Reached.Where(tally => !tally.IsComplete);
        throw new PlayException($"Not reached in {MostDays} days: {string.Join(", ", missing)}");
    }

    private void Sit()
    {
        for (var done = 0; !IsDone && RunErrand(); done++)
        {
            // Two hundred errands may pass; the check fails on the next one that succeeds, which
            // stops a sitting whose errands keep finding work.
            if (done == MostErrandsAtASitting)
                throw new PlayException("The errands never end.");
        }
    }

    private bool RunErrand()
    {
        walker.GoToMenu();
        // Select is lazy, so no errand after the first successful one is run.
        var deed = errands.Select(Run).FirstOrDefault(deed => deed is not null);
        walker.GoToMenu();
        if (deed is not null)
            Did?.Invoke(deed);
        ledger.ThrowOnCorrections();
        return deed is not null;
    }

    private string? Run(IErrand errand)
    {
        try
        {
            return errand.Run(walker);
        }
        catch (LessonException)
        {
            // A lesson counts as a deed, so the search stops here and the walk back to the menu
            // plays the lesson before any errand is tried again.
            return "took a lesson";
        }
    }

    /// <summary>
    /// Three breaks of 3 hours leave 24 - 9 = 15 hours for the night, so four sittings fill exactly
    /// one day.
    /// </summary>
    private void Sleep() => ComeBack(after: TimeSpan.FromDays(1) - (SittingsADay - 1) * Break);

    /// <summary>Starts the game anew, which must find everything as the client showed it.</summary>
    private void ComeBack(TimeSpan after)
    {
        var before = Checklist.Read();
        game.Quit().Clock.Advance(after);
        game.Restart();
        // The tallies are compared pair by pair in the order that Read gives them.
        if (before.Zip(Checklist.Read()).Where(pair => pair.First != pair.Second).ToList() is [_, ..] changes)
            throw new PlayException($"A restart changed what the player had: {string.Join(", ", changes)}");
        Did?.Invoke("started the game again");
    }

    private void WeatherStorm(Storms storms)
    {
        // Set before the storm, because each errand run inside it still ends in the ledger's check
        // for corrections.
        ledger.IsSuspended = true;
        storms.Blow(RunErrand, walker.GoToMenu);
        ledger.IsSuspended = false;
        Did?.Invoke("weathered a storm");
    }
}
