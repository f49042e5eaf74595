namespace Brim.Client.Match3.Rules;

/// <summary>What a date asks for and allows.</summary>
public static class DateTerms
{
    private const int maxScore = 100000;
    private const int RestingMoves = 5;

    public static int Moves(StaticData store) =>
        store.Match3Data.MaxTurns + (int)(store.GetUserSkill(UserSkillType.Moves)?.CurrentUpgradeLevel?.ScoreMultiplyer ?? 0);

    /// <summary>The score that wins, or null when the content has none for the girl's level.</summary>
    public static int? Goal(StaticData store, GirlStaticData girl, MatchGameMode mode)
    {
        var level = mode == MatchGameMode.SuperGame ? girl.CurrentDate + girl.CurrentSuperDate + 1 : girl.CurrentDate;
        if (girl.DateData.Find(date => date.Level == level) is not { } date)
            return null;

        var (profile, consts) = (store.Profile, store.Consts);
        if (!profile.IsFirstScenarioComplete)
            return StaticConsts.FIRST_GAME_GOAL;

        // Single precision and this very grouping: the balance tables are tuned to how it rounds.
        var withWins = consts.SuccessfullDateModifier * profile.MatchWinWithoutFarmCount + date.GoalScore;
        var withRepeats = consts.FarmCountModifier * profile.FarmCount + withWins;
        var bestSuperDate = store.Girls.Max(each => each.CurrentSuperDate);
        var forHer = consts.SuccessfullSuperDateLevelModifier * bestSuperDate + girl.GirlModifier * withRepeats;
        var withGifts = girl.GiftModifier * girl.Gifts.Count(gift => gift.Owned) + forHer;
        return Math.Min((int)withGifts, maxScore);
    }

    /// <summary>Whether a match at these levels only repeats a date that was already won.</summary>
    public static bool IsRepeat(MatchGameMode mode, int dateLevel, int superDateLevel) => mode switch
    {
        MatchGameMode.Game => dateLevel >= StaticConsts.MAX_DATE_LEVEL,
        MatchGameMode.SuperGame => superDateLevel >= StaticConsts.MAX_SUPER_DATE_LEVEL,
        _ => false,
    };

    /// <summary>Super dates and dungeon levels are played with colours alone: no hearts, no ardor, no move gems.</summary>
    public static bool HasHearts(MatchGameMode mode) => mode is not (MatchGameMode.SuperGame or MatchGameMode.DungeonEventGame);

    public static int CooldownOf(PowerUpType type) => type is PowerUpType.Compliment or PowerUpType.RainbowGem ? RestingMoves : 0;

    /// <summary>The quest goals that count the use of the power-up which brings this gem.</summary>
    public static QuestGoalType[] GoalsOfUsing(GemType gem) => gem switch
    {
        GemType.PowerUp250Points => [QuestGoalType.UseFirstPowerUp, QuestGoalType.UsePowerUp],
        GemType.PowerUp500Points => [QuestGoalType.UseSecondPowerUp, QuestGoalType.UsePowerUp],
        GemType.PowerUp750Points or GemType.AdsPowerUp => [QuestGoalType.UseThirdPowerUp, QuestGoalType.UsePowerUp],
        GemType.PowerUpRainbowGem => [QuestGoalType.UsePowerUp],
        _ => [],
    };
}
