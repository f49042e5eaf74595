/*
 * Turns the tables for daily rewards, gatcha prizes and scheduled events into content for the
 * client and rules for the server. Each event method reads an id and a schedule through ReadRun,
 * writes the client's part to the draft and returns what the server needs to run the event. Items,
 * women and photos are looked up by name in the draft, so they have to be read first. Lengths in
 * the schedule are days, while the client's content holds seconds.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads the calendar, the showcase and everything that comes round on a schedule.</summary>
internal sealed class EventReader(Entry table, WorldDraft draft)
{
    /// <summary>
    /// Schedules count in days, so a length of 3 becomes 259200 seconds in the content.
    /// </summary>
    private const int SecondsADay = 24 * 60 * 60;

    /// <summary>
    /// The day is the position in the list, so inserting an entry moves all later rewards by a day.
    /// </summary>
    public void ReadCalendar() => draft.Content.daily_rewards = table["calendar"].Items.Numbered((entry, day) =>
    {
        // The list pattern matches exactly one reward; none or several are an error at this day's
        // line.
        var reward = draft.Rewards(entry).ToList() is [var only] ? only : throw entry.Error("a day gives one thing");
        return new SRIStaticDataDailyReward
        {
            day = day,
            count = reward.Count,
            parameter = reward.Id,
            type = reward.Type switch
            {
                QuestRewardType.SoftCurrency => DailyRewardType.SoftCurrency,
                QuestRewardType.HardCurrency => DailyRewardType.HardCurrency,
                QuestRewardType.Item => DailyRewardType.Item,
                QuestRewardType.Girl => DailyRewardType.Girl,
                _ => throw entry.Error("a day gives coins, crystals, an item or a woman"),
            },
        };
    });

    /// <summary>
    /// Women, outfits, photos and animations are marked unique; plain items are not, so they alone
    /// may repeat.
    /// </summary>
    public void ReadGatcha() => draft.Content.gacha_rewards = table["gatcha"].Items.Numbered((entry, _) =>
    {
        var (type, id) = GatchaPrize(entry);
        return new SRIStaticDataGatchaReward
        {
            type = type,
            parameter = id,
            weight = entry["weight"].Int,
            is_unique = type != GatchaRewardType.Item,
        };
    });

    /// <summary>
    /// The quest ids are passed through untouched into the rules. The texts and image names are
    /// built from the event's id, so a new id needs images under new names too.
    /// </summary>
    public TimedEventRules ReadTimed(IReadOnlyList<int> quests)
    {
        var entry = table["timed"];
        var (id, schedule) = ReadRun(entry);
        // The content has room for a single drop_item_id, hence exactly one drop. The rules get
        // the whole drop, the content only its item.
        var drop = entry["drops"].Items is [var only] ? draft.Drop(only) : throw entry["drops"].Error("an event has one item");
        draft.Content.events = new()
        {
            [id] = new SRIStaticDataEvent
            {
                id = id,
                title = draft.Text($"event_{id}_title", entry["title"]),
                description = draft.Text($"event_{id}_description", entry["description"]),
                image_url = $"event_{id}_image",
                icon_url = $"event_{id}_icon",
                drop_item_id = drop.Item,
                interval = (int)(schedule.Lasts * SecondsADay),
            },
        };
        return new TimedEventRules(id, schedule, quests, drop);
    }

    /// <summary>
    /// The points are split: those for crystals and gold go to the content, those for a date and a
    /// super date go to the returned rules.
    /// </summary>
    public PuzzleEventRules ReadPuzzle()
    {
        var entry = table["puzzle"];
        var (id, schedule) = ReadRun(entry);
        var points = entry["points"];
        draft.Content.puzzle_event = new()
        {
            [id] = new SRIStaticDataResponsePuzzleEvent
            {
                score_per_hard = points["crystal"].Number,
                score_per_dollars = points["gold"].Number,
                leaderboard_timeout = entry["refresh_seconds"].Int,
                rewards = [.. entry["prizes"].Items.SelectMany(ReadPrizes)],
            },
        };
        return new PuzzleEventRules(id, schedule, points["date"].Int, points["super_date"].Int, ReadRivals(entry["rivals"]));
    }

    public ScheduledEvent ReadDungeon()
    {
        var entry = table["dungeon"];
        var run = ReadRun(entry);
        // Flattens the zones into one list while keeping each level's place in its zone. With
        // zones of 3 and 2 levels, the first level of the second zone gets zone_order 1 and
        // global_order 4. The order of zones in the file therefore sets the global order.
        var levels = entry["zones"].Items.SelectMany(zone => zone.Items.Index(), (zone, level) => (zone, level));
        draft.Content.dungeon_event = new()
        {
            [run.Id] = new SRIStaticDataDungeonEvent
            {
                title = draft.Text($"dungeon_event_{run.Id}_title", entry["title"]),
                description = draft.Text($"dungeon_event_{run.Id}_description", entry["description"]),
                image = "de_image",
                start_day = (int)run.Schedule.After,
                duration = (int)(run.Schedule.Lasts * SecondsADay),
                zone_drop_item_id = draft.Items[entry["item"]],
                levels = levels.Numbered((at, order) => ReadDungeonLevel(at.level.Item, at.zone, at.level.Index + 1, order)),
            },
        };
        return run;
    }

    /// <summary>
    /// The photos come from the woman's rules, which GirlReader.Read returns, so the caller has to
    /// read the women first and pass a dictionary that holds the one named here.
    /// </summary>
    public ScheduledEvent ReadBorrow(IReadOnlyDictionary<int, GirlRules> girls)
    {
        var entry = table["borrow"];
        var (run, girl) = (ReadRun(entry), draft.Girls[entry["girl"]]);
        draft.Content.borrow_girl_event = new()
        {
            [run.Id] = new SRIStaticDataBorrowGirlEvent
            {
                id = run.Id,
                title = draft.Text($"borrow_girl_event_{run.Id}_title", entry["title"]),
                description = draft.Text($"borrow_girl_event_{run.Id}_description", entry["description"]),
                duration = (int)(run.Schedule.Lasts * SecondsADay),
                girl_to_open_id = girl,
                photos_ids = [.. girls[girl].SuperDatePhotos],
            },
        };
        return run;
    }

    /// <summary>
    /// One link serves both platforms. The photo is looked up by name, so it must be in the draft
    /// already.
    /// </summary>
    public ScheduledEvent ReadCrossPromo()
    {
        var entry = table["cross_promo"];
        var run = ReadRun(entry);
        draft.Content.cross_promo.Add(run.Id, new SRIStaticDataCrosspromoData
        {
            id = run.Id,
            project_type = entry["project"].As<ProjectType>(),
            android_project_link = entry["link"].Text,
            ios_project_link = entry["link"].Text,
            game_resource_id = "crosspromo_game",
            icon_resource_id = "crosspromo_icon",
            photo_id = draft.Photos[entry["photo"]],
        });
        return run;
    }

    private static ScheduledEvent ReadRun(Entry entry) => new(entry["id"].Int, entry["schedule"].AsSchedule());

    /// <summary>
    /// Spreads the scores geometrically from best to worst, so each rival has the same fraction of
    /// the one above. With best 1000, worst 10 and three names the step is 0.1, giving 1000, 100
    /// and 10. Math.Max keeps a single name from dividing by zero; that rival gets the best score.
    /// </summary>
    private static List<Rival> ReadRivals(Entry rivals)
    {
        var (names, best, worst) = (rivals["names"].Items, rivals["best"].Number, rivals["worst"].Number);
        var step = Math.Pow(worst / best, 1.0 / Math.Max(1, names.Count - 1));
        return [.. names.Select((name, place) => new Rival(name.Text, (int)Math.Round(best * Math.Pow(step, place))))];
    }

    /// <summary>
    /// The keys are tried in turn: girl, outfit, photo, then item. The first one found decides, and
    /// any other stays unread in the entry. An entry with none of them fails with the message that
    /// "item" is missing.
    /// </summary>
    private (GatchaRewardType Type, int Id) GatchaPrize(Entry entry)
    {
        if (entry.Find("girl") is { } girl)
            return (GatchaRewardType.Girl, draft.Girls[girl]);
        // The value is a woman's name, and the prize is her second outfit, which GirlReader
        // registers under her name with "_second" added.
        if (entry.Find("outfit") is { } wearer)
            return (GatchaRewardType.Outfit, draft.Items.Find($"{wearer.Text}_second", wearer));
        if (entry.Find("photo") is not { } name)
            return (GatchaRewardType.Item, draft.Items[entry["item"]]);

        // The type follows from the photo itself, so the table need not say whether it moves.
        var photo = draft.Content.photo[draft.Photos[name]];
        return (photo.is_animated ? GatchaRewardType.Animation : GatchaRewardType.Photo, photo.id);
    }

    /// <summary>
    /// Gives one row for each reward, and each row lists all places of the league. A league from 4
    /// to 10 with two rewards gives two rows of seven places. Equal bounds mean a single place.
    /// </summary>
    private IEnumerable<SRIStaticDataResponsePuzzleEventDaylyReward> ReadPrizes(Entry league)
    {
        var (from, to) = (league["from"].Int, league["to"].Int);
        if (to < from)
            throw league.Error("\"from\" is above \"to\"");

        // The order starts at zero in each league, unlike the positions that Numbered gives, which
        // start at one.
        return draft.Stacks(league["rewards"]).Select((stack, order) => new SRIStaticDataResponsePuzzleEventDaylyReward
        {
            place = [.. Enumerable.Range(from, to - from + 1)],
            reward_type = RewardType.Item,
            parameter = stack.Item,
            count = stack.Count,
            order = order,
        });
    }

    /// <summary>
    /// The zone's key must be a DungeonEventZoneType and, in lower case, also ends the image name.
    /// "needs" is required, though it may be empty; "rewards" may be left out, and the level then
    /// gives none.
    /// </summary>
    private SRIStaticDataDungeonEventLevel ReadDungeonLevel(Entry entry, Entry zone, int orderInZone, int order) => new()
    {
        zone = zone.NameAs<DungeonEventZoneType>(),
        image = $"de_zone_{zone.Name.ToLowerInvariant()}",
        zone_order = orderInZone,
        global_order = order,
        score = entry["goal"].Int,
        unlock_conditions = draft.Stacks(entry["needs"]).Numbered((stack, _) =>
            new SRIStaticDataDungeonEventLevelUnlockCondition
            {
                type = UnlockType.ITEM,
                parameter = stack.Item,
                count = stack.Count,
            }),
        rewards = (entry.Find("rewards") is { } rewards ? draft.Rewards(rewards) : []).Numbered((reward, number) =>
            new SRIStaticDataDungeonEventLevelReward
            {
                reward_type = (UnlockType)reward.Type, // The two enumerations number the kinds alike.
                parameter = reward.Id,
                count = reward.Count,
                order = number,
            }),
    };
}
