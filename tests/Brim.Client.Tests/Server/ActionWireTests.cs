/*
 * Drives the client's NewServerManager through a table of calls, one row per action, and checks
 * both what goes out and how replies are taken. Send readies the session, scripts one reply on the
 * ClientRig, makes the call and waits for it to end, then returns the callback count and the coin
 * balance. The first test reads the recorded requests after each Send; the second sends each row
 * four times with different replies and compares the results with the row's flags. The rows share
 * one rig within a test, so Send has to reset whatever an earlier row left behind.
 */
using System.Text.RegularExpressions;
using Brim.Client.Core.Model;
using Brim.Client.Server;
using Brim.Client.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

/// <summary>Every action against the literal JSON that a server expects of it.</summary>
public sealed class ActionWireTests : IDisposable
{
    /// <summary>
    /// Marks a row whose request must carry no data key. It differs from a row with "null", where
    /// the key must be present with a null value.
    /// </summary>
    private const string NoDataKey = "";

    /// <summary>
    /// JSON is written with single quotes, which the test swaps for double ones. Arguments mostly
    /// differ within a row, so that two swapped keys show up. Expected values need not be the
    /// arguments: the dungeon_event_buy_extra_turns row expects event 3 and level 6, which Send
    /// puts into the session, and use_item leaves out the match id that it is called with.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("start_game", "{'match_id':'m','girl_id':1}", (s, done) => s.StartGame("m", MatchGameMode.Game, 1, done)),
        new("complete_game", "{'girl_id':1,'zone_id':2,'is_win':true,'is_super_dating':false,'match_id':'m','puzzle_score':3}",
            (s, done) => s.CompleteGame("m", 1, 2, true, false, 3, (_, _, _) => done()), Strict: true),
        new("add_additional_currency_for_win_and_ads", "{'count':1}", (s, done) => s.AddAdditionalCurrencyForWinAndAds(1, done)),
        new("buy_extra_turns", "{'power':1,'girl_id':2,'match_id':'m'}", (s, done) => s.BuyExtraTurns("m", 1, 2, done)),
        new("purchase_item", "{'item_id':1,'count':2}", (s, done) => s.PurchaseItem(1, 2, done)),
        new("use_item", "{'item_id':1,'count':2,'girl_id':3}", (s, done) => s.UseItem("m", 1, 2, 3, done)),
        new("complete_girl_start_dialog", "{'girl_id':1}", (s, done) => s.CompleteGirlStartDialog(1, done)),
        new("start_dialog", "{'girl_id':1}", (s, done) => s.StartDialog(1, done)),
        new("complete_dialog", "{'girl_id':1,'is_correct':true,'is_fact':false,'question_id':3,'answer_id':0}",
            (s, done) => s.CompleteDialog(new GirlStaticData { Id = 1 }, true, false, 2, 3, done)),
        new("open_girl_fact", "{'girl_id':1,'fact_id':2}", (s, done) => s.OpenGirlFact(1, 2, done)),
        new("update_quest_goal", "{'goal_id':1,'goal_progress':2}", (s, done) => s.UpdateQuestGoal(1, 2, done), Merges: false),
        new("take_quest_reward", "{'quest_id':1,'is_force':true}", (s, done) => s.TakeQuestReward(1, true, _ => done()),
            Strict: true, Merges: false),
        new("get_zone_revenue", "{'zone_id':1}", (s, done) => s.GetZoneRevenue(1, done)),
        new("unlock_zone", "{'zone_id':1}", (s, done) => s.UnlockZone(1, done)),
        new("update_girl_zone", "{'girl_id':1,'zone_id':2}", (s, done) => s.UpdateGirlZone(1, 2, done)),
        new("refill_energy", "null", (s, done) => s.RefillEnergy(done), Merges: false),
        new("add_energy", "{'value':1}", (s, done) => s.AddEnergy(1, done)),
        new("refill_girl_energy", "{'girl_id':1,'is_ads':true}", (s, done) => s.RefillGirlEnergy(1, true, done)),
        new("take_video_reward", "{'reward_group':1}", (s, done) => s.GetVideoReward(VideoRewardGroup.EnergyReward, _ => done()),
            Strict: true),
        new("upgrade_girl_skill", "{'girl_id':1,'gem_id':2,'is_force':true}", (s, done) => s.UpgradeGirlSkill(1, 2, true, done),
            Merges: false),
        new("unlock_girl", "{'girl_id':1}", (s, done) => s.UnlockGirl(1, done)),
        new("unlock_girl_gift", "{'girl_id':1,'gift_id':2,'is_owned':true}", (s, done) => s.UnlockGirlGift(1, 2, done),
            Merges: false),
        new("take_affection_reward", "{'affection_id':1}", (s, done) => s.TakeAffectionReward(1, done), Merges: false),
        new("save_outfit", "{'girl_id':1,'item_id':2}", (s, done) => s.SaveOutfit(1, 2, done)),
        new("set_favorite_photo", "{'photo_id':1}", (s, done) => s.SetFavoritePhoto(1, done), Merges: false),
        new("update_gallery_size", "{'size':5}", (s, done) => s.UpdateGallerySize(5, done), Merges: false),
        new("open_girl_super_game", "{'girl_id':1,'item_id':2,'is_force':true}",
            (s, done) => s.OpenGirlSuperGame(1, new ItemToUnlock { ItemsId = 2, Count = 3 }, true, done)),
        new("open_girl_super_game_free", "{'girl_id':1,'superdate_level':2}", (s, done) => s.OpenGirlSuperGameFree(1, 2, done)),
        new("start_puzzle_event", NoDataKey, (s, done) => s.StartPuzzleEvent(done)),
        new("take_reward", "{'reward_id':1}", (s, done) => s.TakeReward(1, done)),
        new("take_daily_reward", "{'is_doubled':true}",
            (s, done) => s.TakeDailyReward(DailyRewardType.Item, 1, 2, 3, true, done)),
        new("start_dungeon_event", "{'event_id':1}", (s, done) => s.StartDungeonEvent(1, done)),
        new("start_dungeon_event_game", "{'event_id':1,'level_id':2,'match_id':'m'}",
            (s, done) => s.StartDungeonEventGame(1, 2, "m", done)),
        new("complete_dungeon_event_game",
            "{'event_id':1,'level_id':2,'match_id':'m','is_win':true,'score_count':3,'goal_score':4,'n_extra_turns':5," +
            "'turn_left_count':6,'s_extra_turns_crystals':7}",
            (s, done) => s.CompleteDungeonEventGame(1, 2, "m", true, 3, 4, 5, 6, 7, done)),
        new("unlock_dungeon_level_part", "{'event_id':1,'level_id':2,'part_id':3,'is_force':true}",
            (s, done) => s.UnlockDungeonEventLevelPart(1, 2, 3, true, done)),
        new("dungeon_event_buy_extra_turns",
            "{'event_id':3,'level_id':6,'location_id':4,'extra_turns_count':5,'s_crystals':9,'n_extra_turns':2," +
            "'match_id':'m','power':2}",
            (s, done) => s.BuyDungeonEventExtraTurns("m", 2, 9, done), Strict: true),
        new("hide_event_popup", "{}", (s, _) => s.HideCurrentEventPopup(), CallsBack: false),
        new("update_promo", "{'current_promo_id':1,'hide':true}", (s, done) => s.UpdatePromo(1, true, done)),
        new("hide_promo_popup", "{'promo_id':1}", (s, _) => s.HidePromoPopup(1), CallsBack: false),
        new("roll_gacha", "{'times':10,'is_force':true,'is_test':false}", (s, done) => s.RollGatcha(10, true, _ => done()),
            Strict: true),
        new("complete_cross_promo_game", "{'project_type':4}", (s, done) => s.CompleteCrosspromo(ProjectType.Tansy, done),
            Strict: true),
        new("tembra_validate_payment", "{'transaction_id':'t'}",
            (s, done) => s.ValidateTembraPayment("t", valid => If(valid, done)), MergesRefusal: true),
        new("check_google_purchase", "{'bundle_id':'b','api_key':'api-key','receipt':'r','signature':'s'}",
            (s, done) => s.CheckGooglePurchase("b", "api-key", "r", "s", (valid, _) => If(valid, done)),
            Strict: true, MergesRefusal: true),
        new("check_ios_purchase", "{'bundle_id':'b','receipt':'r','is_sandbox':true}",
            (s, done) => s.CheckIOSPurchase("b", "r", true, (_, _) => done()), Strict: true, MergesRefusal: true),
        new("update_nickname", "{'nickname':'海'}", (s, done) => s.UpdateNickname("海", done), Merges: false),
        new("update_one_signal_id", "{'one_signal_id':'p'}", (s, done) => s.UpdateOneSignalId("p", done), Merges: false),
        new("complete_tutorial_step", "{'tutorial_step_id':70}", (s, done) => s.CompleteTutorialStep(70, done)),
        new("update_rate_us_show_time", "{'hide':true}", (s, done) => s.ChangeShowRateUs(true, done)),
        new("take_facebook_reward", "null", (s, done) => s.OpenFacebook(done), Merges: false),
        new("send_email", "{'subject':'s','body':'b'}", (s, done) => s.SendEmail("s", "b", done), Merges: false),
        new("upgrade_user_skill", "{'skill_id':1}", (s, done) => s.UpgradeUserSkill(1, done), Merges: false),
        new("reset_progress", "null", (s, done) => s.ResetProgress(done)),
        new("link_google_play", "{'rewrite':1,'google_play_id':'g'}", (s, _) => s.LinkGP(1, "g"),
            Merges: false, CallsBack: false),
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so neither test sees the other's
    /// requests, log or profile.
    /// </summary>
    private readonly ClientRig rig = ClientRig.Connected();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Rebuilds the expected body around the request's own id and compares it with the body sent,
    /// after checking method, address and content type.
    /// </summary>
    [Fact]
    public void Every_action_is_posted_to_its_address_with_its_keys()
    {
        // Fails when ActionName gains a public field and no row is added here. Only the numbers
        // are compared, and rows that share a name count once.
        Assert.Equal(typeof(ActionName).GetFields().Length, Cases.DistinctBy(action => action.Name).Count());
        var requestIds = new HashSet<string>();
        foreach (var action in Cases)
        {
            Send(action, """{"items":[]}""");

            var request = Assert.Single(rig.Wire.Requests());
            // For refill_energy this gives ,"data":null and for start_puzzle_event nothing at all,
            // so a missing key and a null one are told apart.
            var data = action.Data == NoDataKey ? "" : ",\"data\":" + action.Data.Replace('\'', '"');
            // The double slash comes from the rig's server URL, which ends in a slash. The rig's
            // session key is k&y, so k%26y shows that the key is escaped and can't split the
            // query.
            Assert.Equal(("POST", "//api/action/?key=k%26y&action_name=" + action.Name), (request.Method, request.Target));
            Assert.Equal("application/json", request.Headers["Content-Type"]);
            // The id can't be known beforehand, so it is checked by shape, 32 lowercase hex
            // digits, and then copied into the expected item. HashSet.Add returns false for an id
            // seen in an earlier row, which fails the test too.
            var requestId = Regex.Match(request.Body, "\"request_id\":\"([0-9a-f]{32})\"");
            Assert.True(requestId.Success && requestIds.Add(requestId.Groups[1].Value), request.Body);
            var item = $$"""{"type":"{{action.Name}}","request_id":"{{requestId.Groups[1].Value}}"{{data}}}""";
            ClientRig.AssertJson($$"""{"item":{{item}},"limit":0,"skip":0,"total_count":0}""", request.Body);
        }

        // The check_google_purchase row sends this key in its body; the log, kept since the rig
        // connected, must not show it.
        Assert.False(rig.HasLogged("api-key"));
    }

    /// <summary>
    /// The replies are, in order: an empty item list, no list at all, a refusal that carries a
    /// diff, and a success. Comparing tuples that include the name makes a failure say which action
    /// broke.
    /// </summary>
    [Fact]
    public void Every_action_follows_its_own_success_rule_and_merges_only_if_it_should()
    {
        foreach (var action in Cases)
        {
            // Rows whose method takes no callback expect a count of 0 for the successful reply as
            // well.
            var calls = action.CallsBack ? 1 : 0;
            Assert.Equal((action.Name, 0, 0), Send(action, """{"items":[]}"""));
            // A reply without a list is a success for ordinary actions and a failure for strict
            // ones.
            Assert.Equal((action.Name, action.Strict ? 0 : calls, 0), Send(action, "{}"));
            // A refusal never counts as a success, yet rows with MergesRefusal still take its 777
            // coins into the profile.
            Assert.Equal((action.Name, 0, action.MergesRefusal ? 777 : 0), Send(action, ClientRig.Refused));
            // Only the first item decides: its empty error_message means success, and the "no" in
            // the second changes nothing. The amount 5.9 arrives as 5 whole coins.
            Assert.Equal(
                (action.Name, calls, action.Merges ? 5 : 0),
                Send(action, """{"items":[{"error_message":"","diff":{"soft_currency_count":5.9}},{"error_message":"no"}]}"""));
            // None of the four replies, refusals included, may be logged as an error.
            Assert.Empty(rig.Errors);
        }
    }

    /// <summary>
    /// Lets a callback that receives a verdict count only when the verdict is true, so that
    /// callbacks can be compared with successes.
    /// </summary>
    private static void If(bool condition, Action action) => (condition ? action : null)?.Invoke();

    /// <summary>
    /// Returns the action's name, how often its callback ran and the coins in the profile once the
    /// request has ended.
    /// </summary>
    private (string Name, int Callbacks, int Coins) Send(Case action, string reply)
    {
        var callbacks = 0;
        // Set before each send, because buying extra dungeon turns takes no event or level as an
        // argument and reads them from the session.
        rig.Session.Match3Data.CurrentDungeonEvent = new DungeonEventInfo { Id = 3 };
        rig.Session.Match3Data.CurrentDungeonLevel = new DungeonEventLevel { Id = 6, Zone = DungeonEventZoneType.Greed };
        // Starting from zero makes the returned balance exactly what this reply merged.
        rig.Store.Profile.SoftCurrency = 0;
        // Drops the requests recorded so far, so that the caller finds only this action's.
        rig.Wire.Forget();
        // Each action's address contains action_name, so one script serves all rows; scripting it
        // again replaces the earlier reply.
        rig.Wire.On("action_name", reply);
        action.Send(rig.Server, () => callbacks++);
        rig.Settle();
        // Whatever the reply was, the UI must not stay locked after it.
        Assert.False(UIManager.Instance.IsLocked, action.Name);
        return (action.Name, callbacks, rig.Store.Profile.SoftCurrency);
    }

    /// <summary>
    /// Strict means that a reply without items is a failure. Merges says whether a success puts its
    /// diff into the profile, and MergesRefusal whether a refusal does so too. CallsBack is false
    /// where the method has no callback to count. The defaults describe the common action, so a row
    /// names only its exceptions.
    /// </summary>
    private sealed record Case(
        string Name,
        string Data,
        Action<NewServerManager, Action> Send,
        bool Strict = false,
        bool Merges = true,
        bool MergesRefusal = false,
        bool CallsBack = true);
}
