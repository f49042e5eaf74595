/*
 * Checks that a request id makes an action safe to send twice: the first answer is kept and given
 * again, whether it was a success or a refusal. Each test sends the same id repeatedly through
 * Send and then looks at the replies and at the player's balance. A new id stands for a new press
 * and is carried out on its own.
 */
using System.Text.Json;
using Brim.Protocol;

namespace Brim.Backend.Tests.GameServer;

/// <summary>An action sent again under the id of its first sending is answered as before and acts once.</summary>
public sealed class ResendTests : BackendTest
{
    [Fact]
    public void A_purchase_sent_three_times_is_paid_once_and_each_time_answered_alike()
    {
        Start(Saves.AfterTutorial);
        var skill = Tables.skill.Values.First();
        var price = skill.skill_upgrades.Values.First().cost;
        // Enough for several purchases, so a repeat could be carried out if the id were ignored.
        // With prices of 100 and 150 the player has 350: one purchase leaves 250, while a second
        // would leave 100.
        Backend.EditPlayer(player => player.Coins = price * 2 + skill.skill_upgrades.Values.ElementAt(1).cost);

        var replies =
            Enumerable.Range(0, 3).Select(_ => Send("upgrade_user_skill", "press-1", new { skill_id = skill.id })).ToList();

        var left = price + skill.skill_upgrades.Values.ElementAt(1).cost;
        Assert.All(replies, reply => Assert.Equal((null, left), (reply.error_message, reply.diff?.soft_currency_count)));
        var level = Client.Profile().player_skill_upgrade!.Values.Single(upgrade => upgrade.skill_id == skill.id);
        Assert.Equal((left, 1), (Coins, level.current_skill_level));

        // A new id buys the second level, which leaves exactly one first price.
        Send("upgrade_user_skill", "press-2", new { skill_id = skill.id });
        Assert.Equal(price, Coins);
    }

    [Fact]
    public void A_refusal_is_given_again_and_an_answer_is_not_given_to_another_action_or_player()
    {
        Start(Saves.AfterTutorial);
        var skill = Tables.skill.Values.First();
        Backend.EditPlayer(player => player.Coins = 0);
        var refusal = Send("upgrade_user_skill", "press-1", new { skill_id = skill.id }).error_message;
        Assert.NotNull(refusal);

        Backend.EditPlayer(player => player.Coins = 100_000);
        // The player could pay by now, but the old id still brings the old refusal. Only the new
        // id is judged against the new balance.
        Assert.Equal(refusal, Send("upgrade_user_skill", "press-1", new { skill_id = skill.id }).error_message);
        Assert.Null(Send("upgrade_user_skill", "press-2", new { skill_id = skill.id }).error_message);
        Assert.Equal(100_000 - skill.skill_upgrades.Values.First().cost, Coins);
    }

    [Fact]
    public void A_refusal_given_again_carries_what_it_carried_the_first_time()
    {
        Start(Saves.MidGame);
        // This first request collects the revenue, so the ones below come too early and are
        // refused with a waiting time.
        Client.Try(ActionName.GetZoneRevenue, new { zone_id = 1 });

        var replies =
            Enumerable.Range(0, 2).Select(_ => Send(ActionName.GetZoneRevenue, "press-1", new { zone_id = 1 })).ToList();

        Assert.All(replies, reply => Assert.NotNull(reply.error_message));
        Assert.True(replies[0].response.GetProperty("seconds_to_profit").GetInt32() > 0);
        // Compared as raw text, so that the data sent along with the error is the same to the
        // letter.
        Assert.Equal(replies[0].response.GetRawText(), replies[1].response.GetRawText());
    }

    /// <summary>
    /// Wraps one action in the request envelope under an id chosen by the test and returns its
    /// single reply. The response stays a JsonElement, so that any action can be sent and its raw
    /// text compared.
    /// </summary>
    private ActionResponseItem<JsonElement> Send(string name, string requestId, object data) =>
        Client.Call<ServerResponse<ActionResponseItem<JsonElement>>>(
            Client.ActionPath(name), new { item = new { type = name, request_id = requestId, data } }).items![0];
}
