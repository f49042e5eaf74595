/*
 * Copies the shared figures of the balance table into the draft's content and returns the rest as
 * small records. Read writes three things to the draft: the main balance, the ardor levels and the
 * general group configuration. ReadPacing and ReadStart write nothing to the draft and hand their
 * values to the caller. ReadStart looks up names in the draft, so zones, items and women have to
 * be read before it.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Reads the numbers that the whole game shares.</summary>
internal static class BalanceReader
{
    /// <summary>What each ardor level adds to the score of a player who has not learnt the skill.</summary>
    private const float ArdorBonus = 0.75f;

    public static void Read(Entry balance, WorldDraft draft)
    {
        var (pay, goals) = (balance["pay"], balance["date_goals"]);
        draft.Content.main_balance.Add(1, new SRIStaticDataMainBalance
        {
            id = 1,
            girl_arrival_chance = balance["wander_chance"].Number,
            max_energy_count = balance["energy"]["max"].Int,
            max_girl_energy_count = balance["girl_energy"]["max"].Int,
            date_count_modifier = goals["per_win"].Number,
            farm_count_modifier = goals["per_repeat"].Number,
            super_date_level_modifier = goals["per_star"].Number,
            win_game_soft_reward = pay["won_date"].Int,
            lose_game_soft_reward = pay["lost_date"].Int,
            win_talk_soft_reward = pay["right_answer"].Int,
            lose_talk_soft_reward = pay["wrong_answer"].Int,
            fact_talk_soft_reward = pay["fact"].Int,
        });

        // The level and the multiplier follow from the position in the list; the file gives only
        // the gems. The first item is level 0 with a multiplier of 1, the third is level 2 with 1
        // + 0.75 * 2 = 2.5.
        draft.Content.ardor_level = balance["ardor"].Items.Numbered((hearts, id) => new SRIStaticDataArdorLevel
        {
            id = id,
            level = id - 1,
            gems_to_next_level = hearts.Int,
            multiplier = 1 + ArdorBonus * (id - 1),
        });

        draft.Content.ab_group_config = new SRIStaticDataABGroupConfig
        {
            id = 1,
            is_general = true,
            base_extra_turn_cost = balance["extra_moves"]["crystals"].Int,
            is_progressive_additional_turn_cost = balance["extra_moves"]["dearer_each_time"].Flag,
            wins_to_show_rate_us = balance["wins_before_rate_us"].Int,
            gallery_slot_prices = balance["gallery_offers"].Items.Numbered((offer, _) => new GallerySlotPricesStaticData
            {
                size = offer["size"].Int,
                type = offer.AsPrice().Currency,
                cost = offer.AsPrice().Cost,
            }),
        };
    }

    /// <summary>
    /// Zones are stored by id, after a lookup by name. The main outfit of each woman passed in is
    /// added once to the listed items. ToDictionary throws if an id comes up twice, so the list
    /// must not name a main outfit as well.
    /// </summary>
    public static StartingProfile ReadStart(Entry start, IEnumerable<GirlRules> girls, WorldDraft draft) => new(
        start["coins"].Int,
        start["crystals"].Int,
        start["energy"].Int,
        start["gallery"].Int,
        start["day"].Int,
        start["time"].As<DayTimeType>(),
        [.. start["zones"].Items.Select(zone => (int)ZoneReader.Find(zone.Text, zone, draft).id)],
        draft.Stacks(start["items"]).Concat(girls.Select(girl => (girl.MainOutfit, 1))).ToDictionary());

    public static Pacing ReadPacing(Entry balance) => new(
        balance["energy"]["seconds_a_point"].Int,
        balance["girl_energy"]["seconds_a_point"].Int,
        balance["girl_energy"]["a_date"].Int);
}
