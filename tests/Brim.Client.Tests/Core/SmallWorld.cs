/*
 * Builds the small game that the tests on local changes and profile imports run against. The
 * constructor starts an engine on a fake clock and a test network, imports Content into the store
 * and then begins counting change notices. Tests next send profiles through ImportProfile or call
 * the store directly, and read the outcome from Store, Session, Changes and Complaints. The store
 * and the session are reached through static accessors, so they are used only once the engine
 * exists. Disposing the world disposes the engine.
 */
using System.Text.Json.Nodes;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Harness;
using Brim.Platform;
using Brim.Protocol;
using Microsoft.Extensions.Time.Testing;

namespace Brim.Client.Tests.Core;

/// <summary>An engine whose store holds a few rows of every table, read from JSON as a server would write it.</summary>
public sealed class SmallWorld : IDisposable
{
    /// <summary>The device's clock at the start: 2030-01-01 00:00:00 UTC.</summary>
    public const int Now = 1_893_456_000;

    /// <summary>
    /// The rows are irregular on purpose of the lookups they exercise: many keys differ from the
    /// ids inside (item 5 sits under key 1), some tables list level 2 before level 1, ids such as
    /// girl 77, item 99 and photo 9 have no row, and a few ids repeat, such as event 4. One girl
    /// names a replica once by key, 11, and once by id, 101. Tests rely on exact values and
    /// positions, for instance zone 1's interval of 3600 or skill 3's two levels, so add rows with
    /// care.
    /// </summary>
    public const string Content = """
        {
          "main_balance": {"9": {"max_energy_count": 30, "max_girl_energy_count": 12, "is_free_super_date": false}, "1": {}},
          "ab_group_config": {"is_free_super_date": true, "base_extra_turn_cost": 7,
            "gallery_slot_prices": {"2": {"type": 1, "cost": 9, "size": 5}, "1": {"type": 0, "cost": 500, "size": 3}}},
          "item": {
            "1": {"id": 5, "title": "shell", "type": 1, "resource_name": "shell_icon", "cost": 3, "currency": 1,
              "power_up_usage_type": null},
            "2": {"id": 6, "title": "boost", "type": 4, "power_up_type": 2, "power_up_usage_type": 3},
            "3": {"id": 7, "title": "dress", "type": 5},
            "4": {"id": 8, "title": "girl", "type": 6, "resource_name": "girl_2_icon"}},
          "message": {"1": {"id": 1, "girl_id": 1, "photo_id": 2, "message": "hello", "type": 3, "dating_level_to_open": 4}},
          "photo": {"1": {"id": 1, "image": "pier", "icon": "pier_icon"}, "2": {"id": 2, "type": 1, "is_animated": true}},
          "gem": {"1": {"id": 40, "type": 5, "color": 5, "base_value": 10, "weight": 3, "is_interactable": true}},
          "ardor_level": {"2": {"level": 2, "gems_to_next_level": 9, "multiplier": 1.5}, "1": {"level": 1}},
          "skill": {"1": {"id": 3, "type": 8, "skill_upgrades": {"1": {"level": 1, "cost": 100, "multiplier": 2},
            "2": {"level": 2}}}},
          "zone": {
            "1": {"id": 1, "title": "cafe", "interval": 3600, "is_available_in_morning": true, "is_available_in_day": true,
              "rewards": [6, 5], "open_conditions": {}},
            "2": {"id": 2, "title": "beach", "is_available_in_morning": true, "unlocked_girls_ids": [2, 1, 77], "rewards": [],
              "open_conditions": {"1": {"title": "date_her", "type": 0, "value": 2, "parameter": "1"}}},
            "3": {"id": 3, "available_soon": true, "unlocked_girl_id": 2, "rewards": [], "open_conditions": {}}},
          "fact": {"1": {"id": 1, "title": "job"}, "2": {"id": 2, "title": "pet"}},
          "replica": {"10": {"id": 100, "value": "ask_job", "type": 7}, "11": {"id": 101, "value": "hi", "type": 0}},
          "girl": {
            "1": {"name": "first", "most_preferred_gem_color": 1, "least_preferred_gem_color": 3, "default_zone_id": 1,
              "girl_replicas": {"1": {"replica_id": 11}, "2": {"replica_id": 101}},
              "girl_facts": {"1": {"fact_id": 1, "description": "baker", "replica_to_open_id": 100, "next_dialog_stage_id": 3},
                "2": {"fact_id": 99, "replica_to_open_id": 999}},
              "girl_upgrades": {"1": {"gem_id": 3, "upgrade_level": 1, "item_id": 5, "items_to_next_level": 4},
                "2": {"gem_id": 5}},
              "girl_dialogs": {"1": {"next_stage_id": 3}},
              "girl_zones": {"1": {"zone_id": 2, "weight": 1}, "2": {"zone_id": 3, "weight": 3}},
              "super_dating_items": {
                "1": {"super_dating_level": 2, "item_id": 5, "item_count": 1, "photo_id": 2},
                "2": {"super_dating_level": 1, "item_id": 5, "item_count": 2, "photo_id": 1},
                "3": {"super_dating_level": 2, "item_id": 6, "item_count": 2, "photo_id": 9},
                "4": {"super_dating_level": 2, "item_id": 5, "item_count": 3}},
              "gifts": {"1": {"id": 4, "girl_id": 1, "cost": 50, "gift_modifiers": {"1": {"type": 2, "percent_value": 10}}}},
              "affections": {"1": {"id": 21, "type": 1, "max_progress": 2, "rewards": [{"item_id": 99},
                {"item_id": 6, "count": 2}]}},
              "girl_outfits": {"10": {"item_id": 7, "type": 1}, "12": {"item_id": 5}, "11": {"item_id": 6},
                "13": {"item_id": 99}}},
            "2": {"default_zone_id": 2, "girl_replicas": {}, "girl_facts": {}, "girl_upgrades": {}, "girl_dialogs": {},
              "girl_zones": {}, "super_dating_items": {}, "gifts": {}}},
          "question": {"1": {"id": 1, "girl_id": 1, "title": "tea"}, "2": {"id": 2, "girl_id": 77, "title": "stray"}},
          "answer": {"1": {"question_id": 1, "answer": "no", "next_stage_id": 4},
            "2": {"question_id": 1, "answer": "yes", "next_stage_id": 3, "is_correct": true},
              "3": {"question_id": 1, "answer": "eh"}},
          "dialog_stage": {
            "3": {"id": 3, "old_id": "hers", "girl_id": 1, "parameter": ""},
            "4": {"id": 4, "old_id": "shared", "girl_id": 1, "parameter": "x", "next_stage_id": 3},
            "1": {"id": 1, "old_id": "shared", "parameter": "a;;b", "next_stage_id": 2},
            "2": {"id": 2, "old_id": "last", "parameter": ""},
            "5": {"id": 5, "old_id": "stray", "girl_id": 77}},
          "quest": {
            "1": {"id": 1, "title": "two_goals", "goals": {
                "1": {"id": 11, "type": 2, "goal_value": 5, "parameters": "1"}, "2": {"id": 12, "type": 14, "goal_value": 100}},
              "rewards": {"1": {"type": 1, "count": 40}, "2": {"type": 3, "count": 2, "parameter": 5},
                "3": {"type": 5, "parameter": 2}}},
            "2": {"id": 2, "type": 1, "is_daily": true, "goals": {"1": {"id": 21, "type": 2, "goal_value": 1}}, "rewards": {}},
            "3": {"id": 3, "goals": {"1": {"id": 31, "type": 2, "goal_value": 10}},
              "rewards": {"1": {"type": 4, "parameter": 2}, "2": {"type": 2, "count": 5}}},
            "35": {"id": 35, "goals": {"1": {"id": 35, "type": 32, "goal_value": 9}}, "rewards": {}},
            "60": {"id": 60, "type": 1, "is_daily": true, "goals": {"1": {"id": 60, "type": 17, "goal_value": 9}},
              "rewards": {}}},
          "shop_pack": {
            "1": {"id": 1, "discount": 25, "profit": 150, "is_promo": true, "positions": {
              "1": {"id": 3, "item_id": 5, "count": 500}, "2": {"girl_id": 2}, "3": {"id": 4, "item_id": 99}}},
            "2": {"id": 2, "positions": {}}},
          "promo": {"1": {"id": 1, "type": 2, "shop_preview_order": 4,
            "promo_positions": {"1": {"origin_shop_pack_id": 1, "ghost_shop_pack_id": 2}}}},
          "events": {"1": {"id": 11, "drop_item_id": 111}, "2": {"id": 12, "drop_item_id": 112}},
          "daily_rewards": {"1": {"day": 1}, "2": {"day": 2}, "3": {"day": 3}},
          "gacha_rewards": {"8": {"type": 1, "parameter": 2}},
          "cross_promo": {"1": {"id": 7, "photo_id": 1}},
          "puzzle_event": {"1": {"score_per_dollars": 2.5, "rewards": [
            {"place": [1], "parameter": 2, "reward_type": 4}, {"place": [1], "parameter": 6, "reward_type": 3, "count": 3},
            {"place": [4, 5], "parameter": 5, "reward_type": 3}, {"place": [9], "parameter": 5, "reward_type": 4},
              {"count": 1}]}},
          "borrow_girl_event": {"1": {"id": 4, "title": "first"}, "2": {"id": 4, "title": "second"}},
          "dungeon_event": {"3": {"zone_drop_item_id": 113, "levels": {
            "6": {"score": 900, "unlock_conditions": {"2": {"type": 2, "count": 5}}, "rewards": {"7": {"reward_type": 5}}}}}}
        }
        """;

    /// <summary>
    /// The order matters. Property initialisers run before this body, so the clock and the
    /// complaint list already exist. The network needs the clock, the engine needs both, and the
    /// import needs the engine. The fixed seed makes random choices repeat from run to run.
    /// </summary>
    public SmallWorld()
    {
        GameFeatures.Register();
        Network = new TestNetwork(Clock);
        Engine = new Engine(new EngineOptions { Clock = Clock, RandomSeed = 1, HttpHandler = Network });
        // Subscribed before the import, so that complaints about the content are caught too. Info
        // lines add an empty list, and every other severity adds its text.
        Engine.Log.Written += line => Complaints.AddRange(line.Severity == LogSeverity.Info ? [] : [line.Text]);
        ImportContent();
        // Subscribed after the import, so notices raised while the content is read are not counted
        // and Changes starts at 0 for each test.
        Session.MainData.OnMainDataChanged.Add(() => Changes++);
    }

    /// <summary>
    /// Time stands still until a test calls Advance, so a remaining time of 90 seconds is still 90
    /// however slowly the test runs.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeSeconds(Now));
    public TestNetwork Network { get; }
    public Engine Engine { get; }
    /// <summary>
    /// Looked up on every access and not cached here, so it gives whatever StaticData.Data holds at
    /// that moment.
    /// </summary>
    public StaticData Store => StaticData.Data;
    public ProfileStaticData Profile => Store.Profile;
    /// <summary>
    /// What the player has in this session, kept apart from the store: its message list, for
    /// example, can hold an open message whose row in the store is closed.
    /// </summary>
    public DynamicData Session => MainInterface.Instance.PlayerData;
    /// <summary>
    /// The first girl in the content, with id 1. She has the facts, gift, outfits and super dates
    /// that the tests check, while the second girl's tables are empty.
    /// </summary>
    public GirlStaticData Girl => Store.Girls[0];

    /// <summary>The warnings and errors logged.</summary>
    public List<string> Complaints { get; } = [];

    /// <summary>How often the screens were told of a change.</summary>
    public int Changes { get; private set; }

    /// <summary>Imports the content, with the tables of <paramref name="changedTables"/> in place of its own.</summary>
    public void ImportContent(string changedTables = "{}")
    {
        // Parsed anew on every call, so tables replaced in one import do not carry over into the
        // next.
        var content = JsonNode.Parse(Content)!;
        // A named table is replaced whole and its rows are not merged: passing an empty "gem"
        // object leaves no gems at all. A JSON null is stored as null rather than removing the
        // table. The clone is needed because a JsonNode can have only one parent, and assigning a
        // node that still belongs to the parsed changes would throw.
        foreach (var (name, table) in JsonNode.Parse(changedTables)!.AsObject())
            content[name] = table?.DeepClone();
        // The merged tree is turned back into text so that it passes through the same WireJson
        // reader as a profile, instead of being mapped from nodes.
        Store.ParseServerStaticData(WireJson.Read<SRIStaticData>(content.ToJsonString()));
    }

    /// <summary>
    /// Each call acts as one message from the server and adds to what earlier calls left in the
    /// store, so a test that needs a clean state needs a new world.
    /// </summary>
    public void ImportProfile(string json) => Store.ParseServerProfileData(WireJson.Read<SRIProfile>(json));

    public void Dispose() => Engine.Dispose();
}
