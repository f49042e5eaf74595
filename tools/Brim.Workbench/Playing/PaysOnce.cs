using System.Text.Json;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Playing;

/// <summary>
/// Holds a press that was clicked twice or three times over to one purchase: of each kind of spending the clicks sent one
/// request at most, the storefront took one payment at most, and the server's books grew by no more than what was sent.
/// </summary>
internal sealed class PaysOnce(HeadlessGame game)
{
    /// <summary>What spends or takes something that one press gives once. Power-ups are used one request each.</summary>
    private static readonly HashSet<string> Spending =
    [
        ActionName.PurchaseItem, ActionName.StartGame, ActionName.BuyExtraTurns, ActionName.RefillEnergy,
        ActionName.RefillGirlEnergy, ActionName.UpgradeGirlSkill, ActionName.UnlockGirlGift, ActionName.TakeAffectionReward,
        ActionName.UpdateGallerySize, ActionName.OpenGirlSuperGame, ActionName.OpenGirlSuperGameFree,
        ActionName.TakeDailyReward, ActionName.UnlockDungeonEventLevelPart, ActionName.BuyDungeonEventExtraTurns,
        ActionName.UpgradeUserSkill, ActionName.UnlockZone, ActionName.TakeQuestReward, ActionName.GetZoneRevenue,
    ];

    /// <summary>Runs the clicks, which settle, and fails if they paid for more than one press.</summary>
    /// <exception cref="PlayException">Something was sent or paid twice.</exception>
    public void Check(int clicks, Action click)
    {
        var (sent, before) = (game.Network.Requests.Count, Tally());
        click();
        var requests = game.Network.Requests.Skip(sent).ToList();
        var after = Tally();

        var actions = requests.Where(request => request.Action is not null)
            .Select(request => Read(request.Action!, request.Body)).Distinct().ToList();

        // The same purchase twice; a coin of another zone that rises meanwhile is another thing.
        var twice = actions.Where(action => Spending.Contains(action.Name)).GroupBy(action => (action.Name, action.Data))
            .Where(kind => kind.Count() > 1).Select(kind => $"{kind.Key.Name} {kind.Key.Data} x{kind.Count()}").ToList();
        var orders = requests.Count(
            request => request.Address.AbsolutePath.EndsWith(StorefrontApi.Payments, StringComparison.Ordinal));
        var (answered, paid) = (AnsweredSince(before.LastAnswer), after.Paid - before.Paid);

        var faults = new List<string>();
        if (twice is [_, ..])
            faults.Add($"sent {string.Join(", ", twice)}");
        if (orders > 1 || paid > 1)
            faults.Add($"ordered {orders} payments and paid {paid}");
        if (answered > actions.Count)
            faults.Add($"the server kept {answered} answers for {actions.Count} actions");
        if (faults is [_, ..])
            throw new PlayException($"{clicks} clicks on one button {string.Join("; ", faults)}.");
    }

    // Through the server's own connection, since it holds its file to itself while it runs. The server keeps only its latest
    // answers, so what it answered meanwhile is told by the rows written since, not by how many there are.
    private (long LastAnswer, long Paid) Tally() => game.Backend.Database.Transact(sql => sql.First(
        $"""
        SELECT (SELECT coalesce(max(rowid), 0) FROM answers),
            (SELECT count(*) FROM payments WHERE status = {(int)StorePaymentStatus.Paid})
        """,
        row => (row.GetInt64(0), row.GetInt64(1))));

    private long AnsweredSince(long lastAnswer) => game.Backend.Database.Transact(sql => sql.First(
        "SELECT count(*) FROM answers WHERE rowid > $1", row => row.GetInt64(0), lastAnswer));

    private static (string Name, string? Id, string? Data) Read(string name, string body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            if (!json.RootElement.TryGetProperty("item", out var item))
                return (name, null, null);
            var id = item.TryGetProperty("request_id", out var requestId) ? requestId.GetString() : null;
            return (name, id, item.TryGetProperty("data", out var data) ? data.GetRawText() : null);
        }
        catch (JsonException)
        {
            return (name, null, null);
        }
    }
}
