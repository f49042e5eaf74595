using System.Globalization;
using Brim.Protocol;

namespace Brim.Workbench.Killing;

/// <summary>What the server answered to the piloted games, over all their lives, as their marks tell it.</summary>
internal sealed class Ledger
{
    private readonly Dictionary<int, (string Route, string? Action, string? Subject)> inFlight = [];

    /// <summary>The gold in the wallet before the first start.</summary>
    public long StartingGold { get; init; }

    public HashSet<string> StartedMatches { get; } = [];

    /// <summary>What each completed match paid, by the first answer about it.</summary>
    public Dictionary<string, string> CompletedMatches { get; } = [];

    public HashSet<string> PaidPayments { get; } = [];

    /// <summary>How many times the pay button has been pressed.</summary>
    public int PayPresses { get; private set; }

    /// <summary>The coins and crystals of the last answer that told them, unless something has moved them since.</summary>
    public (long Coins, long Crystals)? Balances { get; private set; }

    public List<string> Contradictions { get; } = [];

    /// <summary>Whether a request that may change the player has left and not been answered.</summary>
    public bool IsAwaitingReply => inFlight.Values.Any(request => !request.Route.Contains("/log", StringComparison.Ordinal));

    public bool IsPaying { get; private set; }

    /// <summary>The game has been killed: what was under way may or may not have happened.</summary>
    public void Killed()
    {
        if (IsAwaitingReply)
            Balances = null;
        inFlight.Clear();
        IsPaying = false;
    }

    public void Note(string[] mark)
    {
        switch (mark)
        {
            case [Marks.Paying]:
                (PayPresses, IsPaying) = (PayPresses + 1, true);
                break;
            case [Marks.Sent, var number, var route, var action, var subject]:
                inFlight[int.Parse(number, CultureInfo.InvariantCulture)] = (route, Word(action), Word(subject));
                break;
            case [Marks.Answered, var number, var status, var outcome, var coins, var crystals]
                when inFlight.Remove(int.Parse(number, CultureInfo.InvariantCulture), out var request):
                Settle(
                    request.Route, request.Action, request.Subject, status == "200", Word(outcome), Word(coins), Word(crystals));
                break;
        }
    }

    private static string? Word(string word) => word == "-" ? null : word;

    private void Settle(
        string route, string? action, string? subject, bool isOk, string? outcome, string? coins, string? crystals)
    {
        // A purchase is over once the game has had it validated, or once the storefront has refused it.
        if (action == ActionName.ValidateTembraPayment || action == "pay" && outcome != nameof(StorePaymentStatus.Paid))
            IsPaying = false;
        if (!isOk || outcome == "refused")
            return;

        switch (action)
        {
            case ActionName.StartGame when subject is not null:
                StartedMatches.Add(subject);
                break;
            case ActionName.CompleteGame when subject is not null && outcome is not null:
                if (!CompletedMatches.TryAdd(subject, outcome) && CompletedMatches[subject] != outcome)
                    Contradictions.Add($"Match {subject} paid {CompletedMatches[subject]}, and then {outcome}.");
                break;
            case null when route.Contains(ApiPath.Session, StringComparison.Ordinal):
                // Logging in may give things, and the answer does not tell them.
                Balances = null;
                return;
            case "pay" when subject is not null && outcome == nameof(StorePaymentStatus.Paid):
                PaidPayments.Add(subject);

                // The pack has been delivered, and no answer has told its goods yet.
                Balances = null;
                return;
        }

        if (coins is not null && crystals is not null)
            Balances = (long.Parse(coins, CultureInfo.InvariantCulture), long.Parse(crystals, CultureInfo.InvariantCulture));
        else if (coins is not null || crystals is not null)
            Balances = Balances is var (before, beforeCrystals)
                ? (coins is null ? before : long.Parse(coins, CultureInfo.InvariantCulture),
                    crystals is null ? beforeCrystals : long.Parse(crystals, CultureInfo.InvariantCulture))
                : null;
    }
}
