/*
 * Checks the match rules without starting a game: gem points, the ardor meter, moves and goals,
 * the choice of gems and the price of extra moves. The tests work on one hand-made girl and one
 * hand-made store, whose small round numbers let the expected results be worked out by hand. xUnit
 * builds a new instance of the class for each test case, so a test may change these fields without
 * affecting the next.
 */
using Brim.Client.Core.Model;
using Brim.Client.Match3.Rules;
using Brim.Protocol;

namespace Brim.Client.Tests.Match3;

public sealed class ScoringTests
{
    /// <summary>
    /// Red is her favourite and Green her unfavourite. The date levels skip from 0 to 2, and the
    /// goal test relies on that gap.
    /// </summary>
    private readonly GirlStaticData girl = new()
    {
        FavoriteGem = GemType.Red,
        UnfavoriteGem = GemType.Green,
        GemUpgrades =
        [
            new() { UpgradeType = GemType.Red, Upgrades = [new() { ScoreFactor = 1.5f }, new() { UpgradeLevel = 1 }] },
            new() { UpgradeType = GemType.Green },
            new() { UpgradeType = GemType.Blue },
        ],
        GirlModifier = 1.5f,
        GiftModifier = 100,
        Gifts = [new() { Owned = true }, new() { Owned = true }, new()],
        CurrentSuperDate = 1,
        DateData = [new() { Level = 0, GoalScore = 1000 }, new() { Level = 2, GoalScore = 70_000 }],
    };

    /// <summary>
    /// Blue and Orange have no skill here, while Green and Purple have one without upgrades. Gem
    /// weights equal their type numbers, so a weight in an expected string shows which gem it came
    /// from.
    /// </summary>
    private readonly StaticData store = new()
    {
        UserSkills =
        [
            Skill(UserSkillType.Red, 50), Skill(UserSkillType.Ardor, 20, extra: 1.9f), Skill(UserSkillType.Flirt, 0, extra: 15),
            Skill(UserSkillType.Orgasm, 150), Skill(UserSkillType.Moves, 2.9f),
            new() { Type = UserSkillType.Green }, new() { Type = UserSkillType.Purple },
        ],
        Consts = new() { SuccessfullDateModifier = 10, FarmCountModifier = 20, SuccessfullSuperDateLevelModifier = 50 },
        Profile = new() { MatchWinWithoutFarmCount = 3, FarmCount = 2 },
        Match3Data = new()
        {
            MaxTurns = 20,
            DefaultArdorLevelLimit = 1,
            ArdorLevels = [.. Enumerable.Range(0, 6).Select(n => new ArdorLevel { Level = n, ToNextLevel = 2 * n + 2 })],
        },
        Gems = [.. Enumerable.Range(1, 7).Select(kind => new Gem { Type = (GemType)kind, Weight = kind })],
    };

    /// <summary>
    /// Green falls from 15 to 7, half rounded down, unless DisableUnfavoriteGem keeps it at 15.
    /// Blue and Orange, which lack a skill, give null and not zero. The 250-point gem gains 20
    /// percent for one ardor level and 15 from Flirt: 337.5, cut to 337. The rainbow gem gains only
    /// 60 percent for three levels, 30 to 48, despite the compliment.
    /// </summary>
    [Theory]
    [InlineData(GemType.Red, 10, 2, false, PowerUpType.None, 48)]
    [InlineData(GemType.Red, 10, 0, true, PowerUpType.None, 80)]
    [InlineData(GemType.Green, 15, 0, false, PowerUpType.None, 7)]
    [InlineData(GemType.Green, 15, 0, false, PowerUpType.DisableUnfavoriteGem | PowerUpType.Compliment, 15)]
    [InlineData(GemType.Blue, 10, 1, false, PowerUpType.None, null)]
    [InlineData(GemType.Orange, 10, 1, false, PowerUpType.None, null)]
    [InlineData(GemType.PowerUp250Points, 250, 1, true, PowerUpType.None, 337)]
    [InlineData(GemType.PowerUpRainbowGem, 30, 3, true, PowerUpType.None, 48)]
    public void A_gem_scores_by_her_taste_the_skills_and_the_ardor(
        GemType kind, int value, int ardor, bool isComplimented, PowerUpType powerUps, int? points) =>
        Assert.Equal(points,
            new GemScoring(store, girl, powerUps).Points(new Gem { Type = kind, BaseValue = value }, ardor, isComplimented));

    [Fact]
    public void The_ardor_meter_counts_the_hearts_of_the_whole_match_up_to_the_skills_limit()
    {
        var meter = new ArdorMeter(store.Match3Data.ArdorLevels[0], Hearts: 0);
        List<int> levels = [];
        // WithHeart returns null once the limit is reached, and that alone ends the loop.
        while (meter.WithHeart(store) is { } next)
            levels.Add((meter = next).Level.Level);

        // Thresholds count hearts from the start of the match: the levels need 2, 4 and 6 in
        // total, so hearts two, four and six each raise the level. Counting afresh per level would
        // make the second level need four more.
        Assert.Equal([0, 1, 1, 2, 2, 3], levels);
        // Three levels at 20 each make the bonus of 60.
        Assert.Equal((true, 60f), (meter.IsAtLimit(store), meter.Bonus(store)));
    }

    [Fact]
    public void The_goal_follows_the_players_progress()
    {
        // Set here because a C# field initializer cannot refer to another instance field.
        store.Girls = [girl];
        // The 20 base turns plus the Moves skill's 2.9, with the fraction dropped.
        Assert.Equal(22, DateTerms.Moves(store));
        // Works out as (1000 + 3 × 10 + 2 × 20) × 1.5 = 1605, plus 2 owned gifts × 100 and 1 super
        // date × 50.
        Assert.Equal(1855, DateTerms.Goal(store, girl, MatchGameMode.Game));
        Assert.Equal(100_000, DateTerms.Goal(store, girl, MatchGameMode.SuperGame));

        store.Profile.IsFirstScenarioComplete = false;
        Assert.Equal(700, DateTerms.Goal(store, girl, MatchGameMode.Game));

        girl.CurrentDate = 1;
        // No date data has level 1, so there is no goal at all, and callers have to cope with
        // null.
        Assert.Null(DateTerms.Goal(store, girl, MatchGameMode.Game));
    }

    /// <summary>
    /// In a super date Heart is gone and Orange carries 4 + 5 = 9, its own weight plus Heart's. The
    /// two turn gems join only an ordinary date, and only in the case with two dates played.
    /// </summary>
    [Theory]
    [InlineData(MatchGameMode.Game, 1, "Red1 Green2 Heart5 Orange4")]
    [InlineData(MatchGameMode.Game, 2, "Red1 Green2 Heart5 Orange4 AdditionalTurn6 RemoveTurn7")]
    [InlineData(MatchGameMode.SuperGame, 2, "Red1 Green2 Orange9")]
    public void The_mode_and_the_dates_played_choose_the_gems(MatchGameMode mode, int datesPlayed, string kindsAndWeights)
    {
        // The callback stands in for a random pick and takes the last candidate, which makes the
        // third colour Orange in these cases.
        var gems = GemSet.Colours(store.Gems, girl, mode, others => others[^1])
            .Concat(GemSet.MoveGems(store.Gems, mode, datesPlayed));

        Assert.Equal(kindsAndWeights, string.Join(' ', gems.Select(gem => $"{gem.Type}{gem.Weight}")));
        // The stored Orange must still weigh 4 after the super date's 9. Changing the shared gem
        // would carry the extra weight into later matches.
        Assert.Equal(4, store.Gems[3].Weight);
    }

    /// <summary>
    /// Each rising price is 1.5 times the one before: 225 becomes 337.5 and is shown as 337.
    /// </summary>
    [Theory]
    [InlineData(true, "100 150 225 337")]
    [InlineData(false, "100 100 100 100")]
    public void Extra_moves_cost_half_as_much_again_each_time_if_the_price_rises(bool rises, string prices)
    {
        var consts = new ConstsData { ExtraMovesCost = 100, IsProgressiveAdditionalTurnCost = rises };

        Assert.Equal(prices, string.Join(' ', Enumerable.Range(0, 4).Select(consts.ExtraMovesPrice)));
    }

    /// <summary>
    /// Gives the skill a single upgrade at the default level, holding both of its numbers.
    /// </summary>
    private static UserSkillStaticData Skill(UserSkillType type, float factor, float extra = 0) =>
        new() { Type = type, Upgrades = [new() { ScoreMultiplyer = factor, ExtraModifier = extra }] };
}
