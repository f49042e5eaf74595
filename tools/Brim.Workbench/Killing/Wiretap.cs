/*
 * Stands in the game's HTTP pipeline and writes one mark before a request goes out and another
 * when its reply is complete. SendAsync numbers the request, has Describe name its action and
 * subject, sends it, and has Outcome sum up the reply under the same number. A request with a sent
 * mark but no answered one was therefore under way, or had failed, when the output ended. The
 * reply itself is handed on to the caller.
 */
using System.Globalization;
using System.Text.Json;
using System.Web;
using Brim.Protocol;

namespace Brim.Workbench.Killing;

/// <summary>Marks every request of the game as it leaves, and again once its whole reply has come.</summary>
internal sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false })
{
    // Requests may overlap, so the number is raised atomically and kept in a local for both marks.
    private int count;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var number = Interlocked.Increment(ref count);
        // Reading the content buffers it, so it can still be sent afterwards.
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancel);
        var (action, subject) = Describe(request.RequestUri!, body);
        // Written before sending, so a request that reaches the server has its mark even if the
        // game dies during the call. Missing words are written as "-".
        Marks.Write(Marks.Sent, number, request.RequestUri!.AbsolutePath, action, subject);

        var reply = await base.SendAsync(request, cancel);
        // Buffering the whole reply lets it be read here and again by the caller, and holds back
        // the answered mark until the last byte is in.
        await reply.Content.LoadIntoBufferAsync(cancel);
        var (outcome, coins, crystals) = Outcome(await reply.Content.ReadAsStringAsync(cancel));
        Marks.Write(Marks.Answered, number, (int)reply.StatusCode, outcome, coins, crystals);
        return reply;
    }

    /// <summary>An action's name, and the match or payment that it is about.</summary>
    private static (string? Action, string? Subject) Describe(Uri address, string? body)
    {
        var action = HttpUtility.ParseQueryString(address.Query)["action_name"];
        var segments = address.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // The path alone tells a payment: one ending in "payments/42/pay" gives "pay" and "42",
        // whatever the query says.
        if (segments is [.., "payments", var payment, "pay"])
            return ("pay", payment);
        if (action is null || body is null)
            return (action, null);

        using var request = JsonDocument.Parse(body);
        // The match is looked for at item, data, match_id; a step that is missing leaves the
        // subject null.
        var matchId = request.RootElement.TryGetProperty("item", out var item) && item.TryGetProperty("data", out var data)
            && data.ValueKind == JsonValueKind.Object && data.TryGetProperty("match_id", out var id)
                ? id.GetString()
                : null;
        return (action, matchId);
    }

    /// <summary>Whether an action was refused, what a paid payment or a match says, and the balances of its profile.</summary>
    private static (string? Outcome, string? Coins, string? Crystals) Outcome(string body)
    {
        try
        {
            using var reply = JsonDocument.Parse(body);
            var root = reply.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return (null, null, null);
            // A reply with a status at its root is summed up by that alone, with no balances. A
            // number is turned into its StorePaymentStatus name, a string is kept as it is.
            if (root.TryGetProperty("status", out var status))
            {
                var word = status.ValueKind == JsonValueKind.Number
                    ? $"{(StorePaymentStatus)status.GetInt32()}"
                    : status.GetString();
                return (word, null, null);
            }

            if (!root.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Array)
                return (null, null, null);

            // Several items may speak of the same thing; the last one that does so counts.
            string? outcome = null, coins = null, crystals = null;
            foreach (var item in items.EnumerateArray().Where(item => item.ValueKind == JsonValueKind.Object))
            {
                if (item.TryGetProperty("error_message", out var refusal) && refusal.ValueKind == JsonValueKind.String)
                    outcome = "refused";
                else if (item.TryGetProperty("response", out var response) && response.ValueKind == JsonValueKind.Object
                    && response.TryGetProperty("soft", out var soft))
                    outcome = "soft=" + soft.GetRawText();
                // A whole profile tells them in the item itself, an action's partial one in its diff.
                var profile = item.TryGetProperty("diff", out var diff) && diff.ValueKind == JsonValueKind.Object ? diff : item;
                // An item without a balance leaves the one found earlier in place.
                coins = Whole(profile, "soft_currency_count") ?? coins;
                crystals = Whole(profile, "hard_currency_count") ?? crystals;
            }

            return (outcome, coins, crystals);
        }
        catch (JsonException)
        {
            // A reply that is not JSON still gets its answered mark, with this word as the
            // outcome.
            return ("unreadable", null, null);
        }
    }

    // Gives a number without its fraction, so 120.0 and 120 both read "120"; a missing or
    // non-numeric value gives null.
    private static string? Whole(JsonElement profile, string name) =>
        profile.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
            ? ((long)value.GetDouble()).ToString(CultureInfo.InvariantCulture)
            : null;
}
