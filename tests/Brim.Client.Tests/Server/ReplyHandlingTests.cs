/*
 * Checks what the client does with a reply once it has arrived: which partial profile it merges,
 * how much it counts towards quests, and which analytics events it sends. A test prepares the
 * store, scripts the reply, makes one or more calls on the server object and lets the rig settle
 * before it looks. Quest progress is read from goals that the Goal helper plants in the store.
 * Events are read back from the recorded log requests by name.
 */
using Brim.Client.Core.Model;
using Brim.Client.UI.Popups;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class ReplyHandlingTests : IDisposable
{
    private readonly ClientRig rig = ClientRig.Connected();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// In the first row id 9 is highest but has no diff, so id 5 is merged. In the second an entry
    /// without an id loses even to id -1. In the third two entries share an id and the earlier one,
    /// with 4, is taken.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":2,"diff":{"max_energy":2}},{"id":5,"diff":{"max_energy":5}},{"id":9}]""", 5)]
    [InlineData("""[{"diff":{"max_energy":7}},{"id":-1,"diff":{"max_energy":1}}]""", 1)]
    [InlineData("""[{"id":3,"diff":{"max_energy":4}},{"id":3,"diff":{"max_energy":8}}]""", 4)]
    public void The_partial_profile_of_the_highest_id_is_merged(string items, int maxEnergy)
    {
        rig.Wire.On("unlock_zone", $$"""{"items":{{items}}}""");

        rig.Server.UnlockZone(2);
        rig.Settle();

        Assert.Equal(maxEnergy, rig.Store.Profile.MaxEnergy);
    }

    /// <summary>
    /// The mode decides which level of the girl is reported: 5 is her dating level and 2 her super
    /// dating level, both from the reply. The spaces inside the raw strings keep the leading quote
    /// apart from the delimiter.
    /// </summary>
    [Theory]
    [InlineData(MatchGameMode.Game, """ "game_type":0,"date_level":5,"is_farm":true,"is_first":false """)]
    [InlineData(MatchGameMode.SuperGame, """ "game_type":1,"date_level":2,"is_farm":false,"is_first":false """)]
    [InlineData(MatchGameMode.FirstGame, """ "game_type":0,"date_level":5,"is_farm":false,"is_first":true """)]
    public void A_started_date_is_reported_as_the_merged_profile_has_it(MatchGameMode mode, string keys)
    {
        var energy = Goal(QuestGoalType.SpendEnergy);
        rig.Session.MainData.SelectedGirl = rig.Store.Girls[0];
        rig.Session.MainData.SelectedZone = rig.Session.ZonesData[ZoneType.Zone2];
        // The count of 8 and both levels come with this reply, so the event can match only if it
        // is put together after the merge.
        rig.Wire.On("start_game", """
            {"items":[{"diff":{"current_date_count":8,
              "player_girl":{"1":{"girl_id":1,"dating_level":5,"super_dating_level":2}}}}]}
            """);

        rig.Server.StartGame("m", mode, 1);
        rig.Settle();

        ClientRig.AssertJson(
            $$"""{"girl_id":1,"current_date_count":8,"zone_id":2,"match_id":"m","s_energy":4,{{keys}}}""",
            rig.Event("start_match"));
        Assert.Equal(4, energy.CurrentProgress);
    }

    /// <summary>
    /// Progress is read inside the callback, which proves that the counting is done by then. Of the
    /// items won, 3 are the wanted item 5, all of them make 3 + 4 = 7, and there are 2 photos.
    /// </summary>
    [Fact]
    public void What_a_date_won_counts_for_quests_before_the_screen_hears_of_it()
    {
        QuestGoalInfo[] goals =
            [Goal(QuestGoalType.GetItemFromDate, "5"), Goal(QuestGoalType.CollectItem), Goal(QuestGoalType.OpenPhoto)];
        rig.Wire.On("complete_game", """
            {"items":[{"response":{"soft":12.5,"items":[{"item_id":5,"count":3},{"item_id":6,"count":4}],
              "photos":[{"photo_id":1},{"photo_id":2}]}}]}
            """);
        float[] seen = [];

        rig.Server.CompleteGame("m", 1, 1, true, false, 0,
            (won, _, _) => seen = [won!.soft, .. goals.Select(goal => goal.CurrentProgress)]);
        rig.Settle();

        Assert.Equal([12.5f, 3, 7, 2], seen);
    }

    /// <summary>
    /// At power 3 a base cost of 10 becomes 33 when the price is progressive and stays 10 when it
    /// is not. The power rises to 4 in both rows, and the price counted is that of the purchase
    /// just made.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 33)]
    [InlineData(false, 3, 10)]
    public void Extra_moves_count_as_crystals_spent_and_raise_the_next_price(bool isProgressive, int power, int price)
    {
        var spent = Goal(QuestGoalType.SpendHardCurrency);
        rig.Store.Consts = new ConstsData { ExtraMovesCost = 10, IsProgressiveAdditionalTurnCost = isProgressive };

        rig.Server.BuyExtraTurns("m", power, 1);
        rig.Settle();

        Assert.Equal((price, power + 1), (spent.CurrentProgress, rig.Session.Match3Data.BuyTurnsPower));
    }

    /// <summary>
    /// Five items are needed. With 2 owned, those 2 count as spent and the 3 missing cost 9
    /// crystals; with 5 owned, no crystals are spent.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 9)]
    [InlineData(false, 5, 0)]
    public void Opening_a_super_date_counts_the_items_and_the_crystals_for_those_missing(bool isForce, int items, int crystals)
    {
        var (spentItems, spentCrystals) = (Goal(QuestGoalType.SpendItems, "5"), Goal(QuestGoalType.SpendHardCurrency));
        rig.Store.FindItem(5)!.Count = isForce ? 2 : 5;
        // The merged profile sets the count to 0, so what was owned has to be known from before
        // the merge.
        rig.Wire.On("super_game", """{"items":[{"diff":{"player_item":{"1":{"item_id":5,"count":0}}}}]}""");

        rig.Server.OpenGirlSuperGame(1, new ItemToUnlock { ItemsId = 5, Count = 5 }, isForce);
        rig.Settle();

        Assert.Equal((items, crystals), (spentItems.CurrentProgress, spentCrystals.CurrentProgress));
    }

    /// <summary>
    /// The reply names quest 2 as the successor. Its id has to reach the callback, and the quest
    /// has to be in progress in the store, though no profile in the reply says so.
    /// </summary>
    [Fact]
    public void A_paid_quest_is_reported_and_its_successor_begins()
    {
        rig.Store.FindQuest(3)!.Rewards.Add(new QuestRewardInfo { Type = QuestRewardType.HardCurrency, Count = 8 });
        rig.Wire.On("take_quest_reward", """{"items":[{"response":{"new_quest_id":2}}]}""");
        int? next = null;

        rig.Server.TakeQuestReward(3, false, id => next = id);
        rig.Settle();

        Assert.Equal((2, QuestCompleteState.InProgress), (next, rig.Store.FindQuest(2)!.CompleteState));
        ClientRig.AssertJson("""{"quest_id":2,"n_group":0,"b_is_daily":true}""", rig.Event("new_quest"));
        ClientRig.AssertJson(
            """
            {"quest_id":3,"n_group":0,"b_is_daily":false,"g_soft":0,"g_crystals":8,"rewards":[
              {"type":"Girl","count":0,"parameters":"","int_parameter":2},
              {"type":"HardCurrency","count":5,"parameters":"","int_parameter":0},
              {"type":"HardCurrency","count":8,"parameters":"","int_parameter":0}]}
            """,
            rig.Event("take_quest_reward"));
    }

    /// <summary>
    /// Four calls share one rig, and each event is then looked up by name. The reply to the roll
    /// gives just a reward id, so the photo and message ids are reported as 0.
    /// </summary>
    [Fact]
    public void Items_rolls_and_calendar_days_are_reported_with_what_they_cost_or_paid()
    {
        var spent = Goal(QuestGoalType.SpendItems);
        rig.Store.FindItem(6)!.CostCurrencyType = CurrencyType.Ads;
        rig.Wire.On("roll_gacha", """{"items":[{"response":{"rewards":[{"reward_id":8}]}}]}""");

        rig.Server.UseItem("m", itemId: 6, count: 2, girlId: 1);
        rig.Server.UseItem("m", itemId: 99, count: 1, girlId: 1);
        rig.Server.RollGatcha(10, isForce: true);
        rig.Server.TakeDailyReward(DailyRewardType.HardCurrency, count: 4, rewardId: 2, day: 3, isDoubled: false);
        rig.Settle();

        // Both uses count, 2 of item 6 and 1 of item 99.
        Assert.Equal(3, spent.CurrentProgress);
        ClientRig.AssertJson("""{"match_id":"m","item_id":6,"item_count":2,"for_ads":true}""", rig.Event("use_item"));
        ClientRig.AssertJson(
            """{"times":10,"is_force":true,"s_crystals":69,"rewards":[{"reward_id":8,"photo_id":0,"message_id":0}]}""",
            rig.Event("roll_gacha"));
        ClientRig.AssertJson(
            """{"reward_type":"HardCurrency","day":3,"count":4,"reward_id":2,"g_soft":0,"g_crystals":4}""",
            rig.Event("take_daily_reward"));
    }

    /// <summary>
    /// The refused link changes nothing until the popup is confirmed. A restart shows as another
    /// session object, which is why the old one is kept and compared by reference.
    /// </summary>
    [Fact]
    public void Linking_an_account_that_has_a_profile_restarts_the_game_only_once_the_player_agrees()
    {
        var session = rig.Session;
        rig.Wire.On("link_google_play", ClientRig.Refused);

        rig.Server.LinkGP(0, "g");
        rig.Settle();

        var question = Assert.IsType<UIInformPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.Same(session, rig.Session);
        question.OnConfirm();
        Assert.NotSame(session, rig.Session);
    }

    /// <summary>
    /// Covers state that the client keeps for itself: the owned flag of a gift and the stored
    /// preferences.
    /// </summary>
    [Fact]
    public void A_reset_takes_back_what_no_profile_can()
    {
        rig.Store.Girls[0].Gifts[0].Owned = true;
        rig.Engine.Preferences.SetInt("last_place", 3);

        rig.Server.ResetProgress();
        rig.Settle();

        Assert.False(rig.Store.Girls[0].Gifts[0].Owned);
        Assert.False(rig.Engine.Preferences.HasKey("last_place"));
        // The fallback is -1, so a 0 here proves that the key was written and not just removed.
        Assert.Equal(0, rig.Engine.Preferences.GetInt("ShowCalendarIcon", -1));
    }

    /// <summary>
    /// Events are sent through a base type as type argument, yet the name and the fields are those
    /// of the object itself. The rating event has no name, so it is looked up with null. Unset
    /// fields are written as null and the enum as its number.
    /// </summary>
    [Fact]
    public void An_event_is_named_by_its_type_and_carries_its_record_as_text()
    {
        rig.Server.SendEvent<BaseAnalyticLoadingEventData>(new AnalyticGetProfile { totalSeconds = 2, device = "Box" });
        rig.Server.SendEvent<AnalyticBaseDungeonEventEvent>(new AnalyticSwitchMap { title = "t", map = "town" });
        rig.Server.SendEvent<BaseAnalyticEvent>(new AnalyticSendRateMeData { stars = 5 });
        rig.Server.SendEvent(new AnalyticCrosspromoEvent { action = AnalyticCrosspromoEvent.ActionType.COMPLETED });
        rig.Settle();

        Assert.All(rig.Wire.Requests(), request => Assert.Equal("/api/log/?key=k%26y", request.Target));
        ClientRig.AssertJson(
            """{"totalSeconds":2,"device":"Box","platform":null,"client_version":null}""", rig.Event("loading_get_profile"));
        ClientRig.AssertJson("""{"title":"t","map":"town"}""", rig.Event("switch_map"));
        ClientRig.AssertJson("""{"stars":5}""", rig.Event(null));
        ClientRig.AssertJson("""{"project":null,"action":1}""", rig.Event("crosspromo"));
    }

    /// <summary>
    /// Plants a running quest with a single goal and hands that goal back, so a test can read its
    /// progress directly. The target of 1000 is far above the counts made here, so the goal is not
    /// reached along the way. Several calls in one test add several quests with the same id 900.
    /// </summary>
    private QuestGoalInfo Goal(QuestGoalType type, string parameter = "")
    {
        var goal = new QuestGoalInfo { Type = type, Parameters = parameter, GoalValue = 1000 };
        rig.Store.Quests.Add(new QuestInfo { Id = 900, CompleteState = QuestCompleteState.InProgress, Goals = [goal] });
        return goal;
    }
}
