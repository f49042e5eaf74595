using Brim.Backend.GameServer.State;
using Brim.Client.Core;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Playing;

/// <summary>
/// Compares the client's coins, crystals and items with the server's at every exchange, before the reply can correct them.
/// </summary>
internal sealed class Ledger
{
    private const int FramesForAReply = 4;

    /// <summary>The actions whose price or pay the client learns only from the reply.</summary>
    private static readonly HashSet<string> SettledByReply =
    [
        ActionName.CompleteGame, ActionName.GetZoneRevenue, ActionName.BuyExtraTurns, ActionName.UseItem,
        ActionName.OpenGirlSuperGame, ActionName.CompleteGirlStartDialog,
    ];

    private readonly HeadlessGame game;
    private readonly List<string> corrections = [];
    private Player books;
    private long lastActionFrame;
    private bool awaitsProfile = true;

    public Ledger(HeadlessGame game)
    {
        (this.game, books) = (game, game.Backend.ReadPlayer());
        game.Network.Answered += Compare;
    }

    /// <summary>While the network is at fault the two may part. The next profile after that must bring them together.</summary>
    public bool IsSuspended { get; set; }

    public HashSet<int> CalendarDays { get; } = [];

    public int PuzzlePrizes { get; private set; }

    public void ThrowOnCorrections()
    {
        if (corrections is [_, ..])
            throw new PlayException($"The server corrects the client:\n{string.Join('\n', corrections)}");
    }

    private static IEnumerable<string> Differences(Player server) =>
        from row in Seen.Store.Items.Where(item => item.Type is ItemType.Collectable or ItemType.PowerUp or ItemType.Outfit)
            .Select(item => (Name: item.TitleKey, Shown: item.Count, Kept: server.Items.GetValueOrDefault(item.Id)))
            .Append((Name: "coins", Shown: Seen.Coins, Kept: server.Coins))
            .Append((Name: "crystals", Shown: Seen.Crystals, Kept: server.Crystals))
        where row.Shown != row.Kept
        select $"{row.Name} {row.Shown} to {row.Kept}";

    private void Compare(SentRequest request)
    {
        var isProfile = request.Matches(ApiPath.Profile);
        if (!isProfile && request.Action is null or ActionName.UpdateQuestGoal)
            return;

        // The profile goes round the queue, so it can overtake the reply to an action.
        if (!isProfile)
            lastActionFrame = game.Engine.Time.Frame;
        else if (game.Engine.Time.Frame - lastActionFrame is >= 0 and < FramesForAReply)
            return;

        var (before, after) = (books, books = game.Backend.ReadPlayer());
        if (after.Calendar != before.Calendar)
            CalendarDays.Add(after.Calendar.LastClaimed);
        // A run that ends stays in the books, marked paid, until the next begins.
        var hasPuzzleEnded = before.Puzzle is { PrizesGiven: false } run
            && (after.Puzzle is not { } next || next.Number != run.Number || next.PrizesGiven);
        if (hasPuzzleEnded && after.Crystals > before.Crystals)
            PuzzlePrizes++;

        // A first dialog's answers are credited at once, and reported only when its date has begun.
        var isInFirstDialog = MainInterface.Instance.PlayerData.MainData.SelectedGirl is { IsFirstDialogFinished: false };
        awaitsProfile |= IsSuspended || hasPuzzleEnded || MainInterface.Instance.IsStartingUp;
        if (!awaitsProfile && !isInFirstDialog && !SettledByReply.Contains(request.Action ?? ""))
            corrections.AddRange(Differences(after).Select(difference => $"  {request.Action ?? "profile"}: {difference}"));
        awaitsProfile &= IsSuspended || !isProfile;
    }
}
