/*
 * Turns the state of a Play into the profile that replies carry. Groups ties each part to the
 * names of the Player members behind it: Whole writes all groups, Partial those with a changed
 * name. The names come from Players.Update, which compares the save before and after the work and
 * adds AlsoReport. The writers here, in GirlWriter and in EventWriter all fill one shared profile.
 * A writer that starts to read another member of Player needs that name in its group, or partial
 * profiles will miss the change.
 */
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Profiles;

/// <summary>
/// Shows a saved player as the client's profile record. A partial profile leaves out whatever did not change: the client may be
/// ahead of the server there, with actions still in its queue.
/// </summary>
public static class ProfileWriter
{
    /// <summary>Each part of the profile, with the members of <see cref="Player"/> that it is made from.</summary>
    private static readonly (string[] From, Action<SRIProfile, Play> Write)[] Groups =
    [
        ([nameof(Player.Nickname)], (to, play) => to.nickname = play.Player.Nickname),
        ([nameof(Player.Logins), nameof(Player.FirstDay)], WriteAccount),
        ([nameof(Player.Coins)], (to, play) => to.soft_currency_count = play.Player.Coins),
        ([nameof(Player.Crystals)], (to, play) => to.hard_currency_count = play.Player.Crystals),
        ([nameof(Player.GoldSpent)], (to, play) => to.total_donation_amount = play.Player.GoldSpent),
        ([nameof(Player.Energy)], WriteEnergy),
        ([nameof(Player.Day)], (to, play) => to.days_from_start = play.Player.Day),
        ([nameof(Player.TimeOfDay)], (to, play) => to.time_of_day = play.Player.TimeOfDay),
        ([nameof(Player.FirstScenarioComplete)], (to, play) => to.is_first_scenario_complete = play.Player.FirstScenarioComplete),
        ([nameof(Player.GallerySize)], (to, play) => to.max_photo_count = play.Player.GallerySize),
        ([nameof(Player.Dates)], WriteDates),
        ([nameof(Player.Tutorials)], WriteTutorials),
        ([nameof(Player.Items)], WriteItems),
        ([nameof(Player.Skills)], WriteSkills),
        ([nameof(Player.Zones)], WriteZones),
        ([nameof(Player.Photos), nameof(Player.Messages)], WriteGallery),
        ([nameof(Player.Quests), nameof(Player.DailyQuestsDay)], WriteQuests),
        ([
            nameof(Player.Girls), nameof(Player.TimeOfDay), nameof(Player.Tutorials), nameof(Player.BorrowedGirl),
        ], GirlWriter.Girls),
        ([nameof(Player.Facts)], GirlWriter.Facts),
        ([nameof(Player.Gifts)], GirlWriter.Gifts),
        ([nameof(Player.GemUpgrades)], GirlWriter.GemUpgrades),
        ([nameof(Player.SuperDateItems)], GirlWriter.SuperDateItems),
        ([
            nameof(Player.AffectionRewardsTaken), nameof(Player.Facts), nameof(Player.Gifts), nameof(Player.GemUpgrades),
            nameof(Player.Dates),
        ], GirlWriter.Affections),
        ([nameof(Player.Calendar), nameof(Player.DailyQuestsDay)], EventWriter.Calendar),
        ([nameof(Player.Promotions)], EventWriter.Promotions),
        ([nameof(Player.Puzzle)], EventWriter.Puzzle),
        ([
            nameof(Player.TimedEvent), nameof(Player.Dungeon), nameof(Player.BorrowedGirl), nameof(Player.RateUsAfter),
            nameof(Player.Dates),
        ], EventWriter.TimedEventAndFlags),
    ];

    /// <summary>
    /// Partial falls back on this when FirstDay changes, because writers such as WriteQuests and
    /// EventWriter.Calendar reckon from that day without naming it in their groups.
    /// </summary>
    public static SRIProfile Whole(Play play) => Write(play, _ => true);

    /// <param name="changed">The members of <see cref="Player"/> that changed; a new first day changes everything.</param>
    public static SRIProfile Partial(Play play, IReadOnlySet<string> changed) =>
        changed.Contains(nameof(Player.FirstDay)) ? Whole(play) : Write(play, changed.Contains);

    /// <summary>
    /// Keys must be unique, since the constructor throws on a duplicate. Entries are made one by
    /// one in the order of the source, which the running slot in WriteGallery relies on.
    /// </summary>
    internal static OrderedDictionary<int, T> Map<TSource, T>(
        IEnumerable<TSource> source, Func<TSource, int> key, Func<TSource, T> entry) =>
        new(source.Select(item => KeyValuePair.Create(key(item), entry(item))));

    /// <summary>A map whose keys only number its entries.</summary>
    internal static OrderedDictionary<int, T> Numbered<T>(IEnumerable<T> entries) =>
        Map(entries.Index(), entry => entry.Index + 1, entry => entry.Item);

    private static SRIProfile Write(Play play, Func<string, bool> wanted)
    {
        // These two fields belong to no group and go out in every profile, even when nothing
        // changed.
        var profile = new SRIProfile
        {
            facebook_reward_taken = play.Player.SocialRewardTaken,
            server_datetime = (play.Now - DateTimeOffset.UnixEpoch).TotalSeconds,
        };
        // A group is written once, however many of its members changed. With only Facts in the
        // set, the facts and the affections are written, as both groups name it.
        foreach (var group in Groups.Where(group => group.From.Any(wanted)))
            group.Write(profile, play);
        return profile;
    }

    private static void WriteAccount(SRIProfile to, Play play)
    {
        var logins = play.Player.Logins;
        to.id = play.PlayerId;
        to.install_date = play.Player.FirstDay.UtcDateTime;
        to.launch_app_count = logins.Count;
        to.last_login_date = logins.LastAt.UtcDateTime;
        // The moment of this play, not a saved time like the login dates around it.
        to.last_update_time = play.Now.UtcDateTime;
        to.version = logins.ClientVersion;
        to.last_version_update_date = logins.VersionSince.UtcDateTime;
    }

    private static void WriteEnergy(SRIProfile to, Play play)
    {
        to.current_energy = play.Player.Energy.Value;
        to.max_energy = play.Balance.max_energy_count;
        // NextAt can be null, and the countdown is then 0.
        to.energy_update_next_time = play.SecondsUntil(play.Player.Energy.NextAt ?? play.Now);
    }

    private static void WriteDates(SRIProfile to, Play play)
    {
        var dates = play.Player.Dates;
        to.current_date_count = dates.Played;
        to.match_win_count = dates.Won;
        // This takes farmed dates to be counted among the won ones: 10 won and 4 farmed leave 6.
        to.match_win_count_without_farm = dates.Won - dates.Farmed;
        to.farm_count = dates.Farmed;
    }

    /// <summary>
    /// Being in the saved collection is what makes a step complete, so an unfinished step is absent
    /// and never sent as false.
    /// </summary>
    private static void WriteTutorials(SRIProfile to, Play play) => to.player_tutorial_step =
        Map(play.Player.Tutorials, step => (int)step, step =>
            new SRIProfileTutorialStep { tutorial_step = step, is_complete = true });

    private static void WriteItems(SRIProfile to, Play play) => to.player_item =
        Map(play.Player.Items, item => item.Key, item => new SRIProfileItem { item_id = item.Key, count = item.Value });

    /// <summary>
    /// Goes through the skills of the content, not the saved ones, so a skill without a saved level
    /// is still listed, at 0.
    /// </summary>
    private static void WriteSkills(SRIProfile to, Play play) => to.player_skill_upgrade =
        Map(play.Content.skill.Keys, id => id, id =>
            new SRIProfileSkillUpgrade { skill_id = id, current_skill_level = play.Player.Skills.GetValueOrDefault(id) });

    /// <summary>
    /// A zone is open when the save has a key for it. The others are listed too, with the present
    /// moment in place of the time they lack.
    /// </summary>
    private static void WriteZones(SRIProfile to, Play play) => to.player_zone = Map(play.Content.zone.Keys, id => id, id =>
        new SRIProfileZone
        {
            zone_id = (ZoneType)id,
            is_available = play.Player.Zones.ContainsKey(id),
            last_update_time = play.Player.Zones.GetValueOrDefault(id, play.Now).UtcDateTime,
        });

    /// <summary>
    /// A photo's order is the slot that it takes, from 0. A cross-promotion's photo takes none, so it shares the next.
    /// </summary>
    private static void WriteGallery(SRIProfile to, Play play)
    {
        var slot = 0;
        // Photos that the content does not know are left out first, as TakesSlot looks each one up
        // there. An ordinary photo, a cross-promotion's and another ordinary one get 0, 1 and 1:
        // the second reads the slot without using it up.
        to.player_photo = Map(play.Player.Photos.Where(play.Content.photo.ContainsKey), id => id, id =>
            new SRIProfilePhoto { photo_id = id, getting_order = TakesSlot(id) ? slot++ : slot });
        // A message's order is its index in the saved list, from 0, so that list must keep the
        // order in which messages came.
        to.player_message = Map(play.Player.Messages.Index(), message => message.Item, message =>
            new SRIProfileMessage { message_id = message.Item, getting_order = message.Index });

        bool TakesSlot(int photoId) => play.Content.photo[photoId].type != PhotoType.Crossrpomo;
    }

    private static void WriteQuests(SRIProfile to, Play play)
    {
        // Days are numbered from 1, hence the subtraction: day 1 gives FirstDay itself and day 3
        // gives two days later.
        to.quest_update_date = play.Player.FirstDay.AddDays(play.Player.DailyQuestsDay - 1).UtcDateTime;
        // A quest is saved with a single progress, so it goes out as one goal that bears the
        // quest's own id.
        to.player_quest = Map(play.Player.Quests, quest => quest.Key, quest => new SRIProfileQuest
        {
            quest_id = quest.Key,
            complete_state = quest.Value.State,
            goals = new() { [quest.Key] = new() { quest_goal_id = quest.Key, current_progress = quest.Value.Progress } },
        });
    }
}
