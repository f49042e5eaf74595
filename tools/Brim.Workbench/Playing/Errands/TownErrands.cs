/*
 * Holds the errands that are run from the map, the quest page and the profile. Each one first
 * searches the state in Seen and returns null before it touches the walker if nothing is due.
 * Otherwise it goes to the right page, presses the element that belongs to what it found, and
 * returns a line for the diary. Only ReadLeaderboard remembers anything between runs, so its
 * instance has to be kept for as long as the play lasts.
 */
using Brim.Client.Core.Model;
using Brim.Client.Events.Calendar;
using Brim.Client.Events.Puzzle.Leaderboard;
using Brim.Client.Girls.Visits;
using Brim.Client.Story.Map;
using Brim.Client.Story.Quests;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Profile;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Playing.Errands;

/// <summary>Takes the calendar's reward of the day.</summary>
internal sealed class ClaimCalendar : IErrand
{
    public string? Run(Walker walker)
    {
        if (Seen.Store.DailyRewards.Find(day => day.State == DailyRewardState.ReadyForClaim) is not { } today)
            return null;

        walker.GoTo(UIMainMenuButtonType.Map);
        walker.Game.Press<UIMainMenuWindow>("calendarButton");
        walker.Press<UICalendarDayElement>(cell => cell.Info == today, "mainButton");
        return $"claimed day {today.Day} of the calendar";
    }
}

/// <summary>Picks up a zone's income.</summary>
internal sealed class CollectIncome : IErrand
{
    /// <summary>
    /// Collects from all due zones in one go. A zone at -61 is due, one at -60 is not yet.
    /// </summary>
    public string? Run(Walker walker)
    {
        // The smallest incomes come every few minutes, and would keep the player from everything else.
        var due = Seen.Zones.Where(zone => zone is { IsAvaliable: true, TimeToProfit: < -60 }).ToList();
        if (due is [])
            return null;

        walker.GoTo(UIMainMenuButtonType.Map);
        foreach (var zone in due)
            walker.Game.Press(walker.Game.ZoneView(zone.ZoneInfo.Id).Element("profit._coin"));
        // Lets the game run on after the last press before the errand ends.
        walker.Game.Run(1.2f);
        return $"collected the income of {due.Count} zones";
    }
}

/// <summary>Opens a zone whose conditions are met.</summary>
internal sealed class UnlockZone : IErrand
{
    public string? Run(Walker walker)
    {
        // Takes only the first such zone; any others wait for later runs.
        if (Seen.Zones.FirstOrDefault(zone => !zone.IsAvaliable && ZoneConditions.AreMet(zone)) is not { } next)
            return null;

        walker.GoTo(UIMainMenuButtonType.Map);
        walker.Game.Press(walker.Game.ZoneView(next.ZoneInfo.Id).Element("button")).Press<UIVisitGirlPopup>("visitButton");
        return $"unlocked {next.ZoneInfo.Id}";
    }
}

/// <summary>Takes the reward of a finished quest.</summary>
internal sealed class ClaimQuest : IErrand
{
    public string? Run(Walker walker)
    {
        // A quest whose reward has been taken has another state, so it is not found again.
        if (Seen.Store.Quests.Find(quest => quest.CompleteState == QuestCompleteState.Complete) is not { } done)
            return null;

        walker.GoTo(UIMainMenuButtonType.Quest);
        walker.OpenTab(done.Type switch
        {
            QuestType.Daily => MenuButtonType.DailyQuests,
            QuestType.Event => MenuButtonType.EventQuests,
            _ => MenuButtonType.NormalQuests,
        });
        // The main quest has a button of its own, which is why the name depends on the quest and
        // not on the tab.
        walker.Press<UIQuestElement>(row => row.Info == done, done.IsMain ? "mainQuestTakeOrSkipButton" : "takeRewardButton");
        return $"claimed quest {done.Id}";
    }
}

/// <summary>Spends coins on the cheapest level of a skill that helps on every date.</summary>
internal sealed class LearnSkill : IErrand
{
    public string? Run(Walker walker)
    {
        var cheapest = Seen.Store.UserSkills.Where(skill => skill.Type is not (UserSkillType.Flirt or UserSkillType.Orgasm))
            .MinBy(PriceOf);
        // The price is int.MaxValue when a skill has no further level, so this check also ends the
        // errand once all the skills considered are fully learnt.
        if (cheapest is null || PriceOf(cheapest) > Seen.Coins)
            return null;

        walker.GoTo(UIMainMenuButtonType.Profile);
        walker.OpenTab(MenuButtonType.Skills);
        walker.Press<UIUserSkillElement>(row => row.Info == cheapest, "buyStateButton.MainButton");
        return $"learnt {cheapest.Type} {cheapest.CurrentUpgrade}";
    }

    /// <summary>
    /// The price of the level after the current one: at upgrade 2 it is the cost of level 3.
    /// Without such a level the skill gets the highest price, which puts it last in the search for
    /// the cheapest.
    /// </summary>
    private static int PriceOf(UserSkillStaticData skill) =>
        skill.Upgrades.Find(next => next.Level == skill.CurrentUpgrade + 1)?.UpgradeCost ?? int.MaxValue;
}

/// <summary>Looks at the puzzle event's leaderboard whenever the player has changed league.</summary>
internal sealed class ReadLeaderboard : IErrand
{
    /// <summary>
    /// Null until the leaderboard has been opened for the first time, so the first league found
    /// during an event counts as a change.
    /// </summary>
    private Client.Events.Puzzle.League? lastSeen;

    public string? Run(Walker walker)
    {
        var place = Seen.Store.Profile.PuzzleEventData.place;
        var league = Client.Events.Puzzle.League.GetRatingTypeByPlace(place);
        // While the event is off, lastSeen stays as it was, and the comparison resumes with it
        // when an event is on again.
        if (!Seen.Store.IsPuzzleEventOn || league == lastSeen)
            return null;

        lastSeen = league;
        walker.GoTo(UIMainMenuButtonType.Map);
        walker.Game.OpenLeaderboard().WaitFor<UIPuzzleEventRatingPopup>();
        return $"found place {place} on the leaderboard";
    }
}
