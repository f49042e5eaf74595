/*
 * Chooses one woman to ask out and takes her date as far as the start of the match. Run ranks the
 * available women by Promise, visits the best one, and opens either the ordinary date or, through
 * OpenSuperDate, the super date; both ways lead to the same start popup. The quest checks feed the
 * ranking as well as the choice of date and power-up, so a change to IsGoal shifts all three.
 */
using System.Globalization;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Events.SuperDates;
using Brim.Client.Match3.Popups;
using Brim.Client.Server;
using Brim.Client.Story.Talk;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Playing.Errands;

/// <summary>Asks out the woman with whom there is most to gain: a quest, a heart, a star, a fact or keepsakes.</summary>
internal sealed class GoOnDate : IErrand
{
    public string? Run(Walker walker)
    {
        // MaxBy gives null when no woman is available, so that case ends here together with a lack
        // of energy. On a tie the first woman wins.
        if (!Seen.HasEnergy || Seen.WomenAbout.Where(girl => girl.State == GirlState.Avaliable).MaxBy(Promise) is not { } girl)
            return null;

        var game = walker.Game;
        // A quest that names her asks for ordinary dates, so it overrules a super date that she is
        // ready for.
        var isSuper = IsReadyForSuperDate(girl) && !IsNamedByQuest(girl);
        var date = isSuper ? $"super date {girl.CurrentSuperDate + 1}" : $"date {girl.CurrentDate + 1}";
        var deed = $"asked girl {girl.Id} on {date}";
        walker.CallOn(girl);
        // The visit alone can lead into a dialog. The date buttons are then left alone, but the
        // visit still counts as the deed.
        if (game.IsInDialog)
            return deed;

        if (isSuper)
            OpenSuperDate(game, girl.NextSuperDate!);
        else
            game.Press<UIDialogWindow>("dateButton.active");

        if (PowerUpForQuest() is { } wanted)
            walker.Press<UIPowerUpElement>(slot => slot.powerUpType == wanted, "buyItemButton.MainButton");
        game.Press<UIStartMatchPopup>("startButton");
        return deed;
    }

    /// <summary>
    /// Scores a woman by adding up what her date offers. With two hearts of more to come, no quest,
    /// and a zone that drops three lacking keepsakes, she scores 80 - 20 + 3 = 63; a quest would
    /// make it 163. Stars count only once her hearts are full, and facts only when no super date is
    /// ready.
    /// </summary>
    private static int Promise(GirlStaticData girl)
    {
        var drops = girl.Whereabouts!.ZoneInfo.ZoneRewards.Select(reward => reward.ItemId).ToList();
        // Looks at the next super date of all the women, not just hers, since the drops depend on
        // the zone. A keepsake counts once, however many are lacking.
        var keepsakes = Seen.Store.Girls.SelectMany(each => each.NextSuperDate?.ItemsToUnlock ?? [])
            .Count(keepsake => keepsake.Lacking > 0 && drops.Contains(keepsake.ItemsId));
        var isQuestHere = IsNamedByQuest(girl) || drops.Exists(item => IsGoal(QuestGoalType.CollectItem, item));

        return keepsakes + (isQuestHere ? 100 : 0)
            + (girl.CurrentDate < girl.MaxDateCount ? 80 - 10 * girl.CurrentDate
                : IsReadyForSuperDate(girl) ? 35 - 5 * girl.CurrentSuperDate
                : girl.Facts.Exists(fact => !fact.IsOpen) ? 10
                : 0);
    }

    private static bool IsNamedByQuest(GirlStaticData girl) => IsGoal(QuestGoalType.DateFarm, girl.Id);

    /// <summary>
    /// Goals keep their subject as text, so the number is written culture-free and must match
    /// exactly.
    /// </summary>
    private static bool IsGoal(QuestGoalType type, int subject) =>
        Seen.Goals.Any(goal => goal.Type == type && goal.Parameters == subject.ToString(CultureInfo.InvariantCulture));

    /// <summary>Crystals stand in for keepsakes only when the gifts can spare them.</summary>
    private static bool IsReadyForSuperDate(GirlStaticData girl) => girl.NextSuperDate is { } next
        && next.ItemsToUnlock.Sum(keepsake => keepsake.Lacking) * StaticConsts.COLLECTABLE_ITEM_COST
            <= Math.Max(0, Seen.Crystals - GiveGifts.Outstanding);

    private static void OpenSuperDate(HeadlessGame game, SuperDateStaticData level)
    {
        game.Press<UIDialogWindow>("superDateButton.active").WaitFor<UISuperGamePopup>();
        // Levels count from 1 and the elements from 0, so level 3 is the element at index 2.
        game.Press(game.All<UISuperGameLevel>().ElementAt(level.Level - 1).Element("button"));
        // If pressing the level has already closed the popup, there is nothing left to unlock or
        // start in it.
        if (!game.Shows<UISuperGamePopup>())
            return;

        // The unlocking must have settled with the server before the match is started.
        game.Press<UISuperGamePopup>("unlockAllButton").RunUntil(() => NewServerManager.Instance.IsIdle);
        game.Press<UISuperGamePopup>("startMatchButton");
    }

    /// <summary>A power-up comes along only when a quest asks for it.</summary>
    private static PowerUpType? PowerUpForQuest() => Seen.Goals
        .Select(goal => Seen.Store.Items.Find(item => item.Type == ItemType.PowerUp && item.PowerUpType == goal.Type switch
        {
            QuestGoalType.UsePowerUp or QuestGoalType.UseFirstPowerUp => PowerUpType.PowerUp250Points,
            QuestGoalType.UseSecondPowerUp => PowerUpType.PowerUp500Points,
            QuestGoalType.UseThirdPowerUp => PowerUpType.PowerUp750Points,
            _ => PowerUpType.None,
        }))
        .FirstOrDefault(item =>
            item is not null && (item.Count > 0 || item.Cost <= Seen.Store.Profile.Balance(item.CostCurrencyType)))
        ?.PowerUpType;
}
