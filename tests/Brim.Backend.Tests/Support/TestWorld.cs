/*
 * Builds the game content that tests run on. Shipped is loaded from the assets, and With copies
 * its tables and replaces balance, start values and schedules with fixed ones. Pinned is that
 * result without further changes, and BackendTest falls back on it when a test gives no content.
 * Static initialisers run in textual order, so the time spans and Shipped must stay above Pinned,
 * whose initialiser reads them.
 */
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.Tests;

/// <summary>The shipped world with the numbers that tests count on pinned, so that tuning the game breaks none of them.</summary>
internal static class TestWorld
{
    /// <summary>
    /// Keys into the item table, where With pins the prices at 75 soft and 9 hard currency.
    /// </summary>
    public const int SmallTalk = 10;
    public const int Rainbow = 15;

    /// <summary>Every event runs on days 3 and 4 of ten, and every promotion on days 6 and 7.</summary>
    public static readonly TimeSpan UntilEvents = TimeSpan.FromDays(2);
    public static readonly TimeSpan UntilPromotions = TimeSpan.FromDays(5);

    public static GameContent Shipped { get; } = GameContent.Load(GameContent.FindAssets());

    public static GameContent Pinned { get; } = With(_ => { });

    /// <summary>
    /// Shared by all callers, so a test that needs other numbers should go through With.
    /// </summary>
    public static SRIStaticData Tables => Pinned.World.Content;

    public static GameContent With(Action<SRIStaticData> change)
    {
        var world = Shipped.World;
        // The round trip through JSON makes a separate copy, so changes do not reach Shipped.
        var tables = WireJson.Read<SRIStaticData>(WireJson.Write(world.Content))!;
        var balance = tables.main_balance.GetAt(0).Value;
        (balance.win_game_soft_reward, balance.lose_game_soft_reward) = (100, 25);
        (balance.win_talk_soft_reward, balance.lose_talk_soft_reward, balance.fact_talk_soft_reward) = (15, 20, 40);
        (balance.max_energy_count, balance.max_girl_energy_count) = (20, 10);
        (tables.ab_group_config.base_extra_turn_cost, tables.ab_group_config.is_progressive_additional_turn_cost) = (10, true);
        (tables.item[SmallTalk].currency, tables.item[SmallTalk].cost) = (CurrencyType.Soft, 75);
        (tables.item[Rainbow].currency, tables.item[Rainbow].cost) = (CurrencyType.Hard, 9);
        tables.puzzle_event!.GetAt(0).Value.score_per_hard = 2;
        // Runs after the pinned table values, so a test can override them, but not the start
        // values or schedules set below.
        change(tables);

        var events = new Schedule(UntilEvents.Days, Lasts: 2, Every: 10);
        return Shipped.With(world with
        {
            Content = tables,
            Start = world.Start with { Coins = 300, Crystals = 30, Energy = 20, Day = 1, TimeOfDay = DayTimeType.Morning },
            Pacing = new Pacing(EnergySeconds: 300, GirlEnergySeconds: 120, GirlEnergyPerDate: 2),
            PromoSchedules =
                world.PromoSchedules.ToDictionary(promo => promo.Key, _ => events with { After = UntilPromotions.Days }),
            TimedEvent = world.TimedEvent with { Schedule = events, Drop = world.TimedEvent.Drop with { Chance = 1 } },
            PuzzleEvent = world.PuzzleEvent with { Schedule = events, PointsPerDate = 20 },
            DungeonEvent = world.DungeonEvent with { Schedule = events },
            BorrowGirlEvent = world.BorrowGirlEvent with { Schedule = events },
            CrossPromo = world.CrossPromo with { Schedule = events },
        });
    }
}
