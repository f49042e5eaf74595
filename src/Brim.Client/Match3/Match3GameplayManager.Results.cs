using Brim.Client.Match3.Popups;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Match3;

// From the end of the play to the result popup.
public sealed partial class Match3GameplayManager
{
    private const int SoftCurrencyRow = 1;

    private static int ZoneId => (int?)MainData.SelectedZone?.ZoneInfo.Id ?? 0;

    /// <summary>Ends the match and reports it. While a tutorial is pending it counts as won, whatever the score.</summary>
    public void ShowGameResults(bool isWin)
    {
        if (!isMatch3Active)
            return;

        this.isWin = isWin || Tutorials.HaveUncompletedTutorial();
        isMatch3Active = false;
        mainField.EndGame(spawnFX: true);
        SoundManager.Instance.PlaySound(isWin ? "level_win" : "level_lose");
        SendResult(puzzleScore: isWin ? Match.Berries : 0);
    }

    public int GetSpentCrystallsCount(int turnsBuyed) => Enumerable.Range(0, turnsBuyed).Sum(Store.Consts.ExtraMovesPrice);

    /// <summary>The match as it stands, with nothing won.</summary>
    public AnalyticCompleteMatchData GetCurrentAnalyticData() => Describe(Girl, soft: 0, rewardItem: null);

    private static void ReportWin(GirlStaticData girl, bool isSuperDating)
    {
        var (isNewLevel, levelGoal, farmGoal) = isSuperDating
            ? (girl.PreviousSuperDate < StaticConsts.MAX_SUPER_DATE_LEVEL, QuestGoalType.SuperDate, QuestGoalType.SuperDateFarm)
            : (girl.PreviousDate < StaticConsts.MAX_DATE_LEVEL, QuestGoalType.Date, QuestGoalType.DateFarm);
        if (isNewLevel)
            Seam<IQuests>.Instance.UpdateQuestProgress(levelGoal, 1, girl.Id);
        Seam<IQuests>.Instance.UpdateQuestProgress(farmGoal, 1, girl.Id);
    }

    private static void CountGame()
    {
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(PreferenceKeys.CurrentGameCount, preferences.GetInt(PreferenceKeys.CurrentGameCount) + 1);
        preferences.Save();
    }

    /// <summary>What the player is told once back from the date: advice after a loss, and that photos came.</summary>
    private static void DisplayMessages(SRICompleteGame response, bool isWin)
    {
        var hasItems = response.items is not null;
        if (!isWin && !(hasItems && Tutorials.HaveUncompletedTutorial()))
        {
            UIPopupManager.Instance.ShowPopup(PopupKinds.ExtraTutorialPopup, weight: hasItems ? 1 : 0, confirm: _ =>
                UIManager.Instance.ShowWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Profile));
        }

        if (hasItems && response.photos is { Count: > 0 } photos)
        {
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("new_photo"));
            NewActivityManager.Instance.SetActivityItem(ActivityType.NewPhoto, photos.Count);
        }
    }

    /// <summary>Shows what a date won that was paid after its screen was left: after a restart, or back on the map.</summary>
    public void ShowLateResult(KeptResult kept, SRICompleteGame? won)
    {
        // Still on the date's own screen, which waits for it.
        if (kept.MatchId == MatchId && Match.IsMatch3Active)
        {
            notSentNotice?.Close();
            OnCompleteGame(won, kept.IsWin, kept.IsSuperDating);
            return;
        }

        // One paid before a kill was counted then, and only its showing is left.
        if (Tutorials.IsTutorialFullComplete() && !kept.IsPaid)
            CountGame();
        if (Store.FindGirl(kept.GirlId) is not { } girl)
            return;

        if (kept.IsWin && !kept.IsPaid)
            ReportWin(girl, kept.IsSuperDating);
        var response = won ?? new SRICompleteGame();
        var photo = response.photos is [var first, ..] ? Store.FindPhoto(first.photo_id) : null;
        var info = new Match3ResultPopupInfo(
            kept.Mode, kept.IsWin, girl, photo?.IconPhotoResId ?? "", RewardRows(response), photo?.Id ?? -1);
        UIPopupManager.Instance.ShowPopup(Match3Popups.Match3ResultPopup, info, weight: 1, _ =>
        {
            KeptResult.Shown();

            // The first dialog, played again while its date's result waited, goes on after that date; the town's tutorial
            // builds on what it tells.
            if (kept.ResumeAt is { } resumeAt && Seam<IDialogs>.Instance.IsTalking)
            {
                MainData.Select(girl, MainInterface.Instance.PlayerData.ZonesData.Values
                    .FirstOrDefault(zone => (int)zone.ZoneInfo.Id == kept.ZoneId));
                Seam<IDialogs>.Instance.ShowDialog(resumeAt);
            }

            // Her fact, if the date led to one, was told on a screen of its own, which leaves nothing behind it.
            else if (UIManager.Instance.CurrentMainController is null)
                UIManager.Instance.ShowWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Map);
            SoundManager.Instance.PlaySound("take_money");
            if (response.photos is { Count: > 0 } photos)
                NewActivityManager.Instance.SetActivityItem(ActivityType.NewPhoto, photos.Count);
        });
    }

    private static List<ZoneReward> RewardRows(SRICompleteGame response) =>
    [
        new() { ItemId = SoftCurrencyRow, Count = (int)response.soft },
        .. response.items?.Select(item => new ZoneReward { ItemId = item.item_id, Count = item.count }) ?? [],
    ];

    /// <summary>Keeps the result on the device and sends it; it stays kept, and is sent again, until the server has it.</summary>
    private void SendResult(int puzzleScore)
    {
        var (won, isSuperDating) = (isWin, IsSuperDate);
        var resumeAt = mode is MatchGameMode.FirstGame or MatchGameMode.Tutorial ? dialogStageId : null;
        var kept = new KeptResult(MatchId, Girl.Id, ZoneId, won, isSuperDating, puzzleScore, mode, resumeAt);
        kept.Send(
            paid: reply => OnCompleteGame(reply, won, isSuperDating),
            notSent: () => notSentNotice = UIPopupManager.Instance.ShowPopup(
                PopupKinds.StandartPopup,
                new StandartPopupInfo(StandartPopupType.DoubleButton,
                    Locale.Get("date_not_sent_title"), Locale.Get(NotSentKey),
                    Locale.Get("date_send_again"), Locale.Get("date_back_to_map")),
                weight: 0,
                confirm: _ => SendResult(puzzleScore),
                cancel: _ => AbandonResult()),
            refused: () => UIPopupManager.Instance.ShowPopup(
                PopupKinds.InformPopup,
                new InformPopupInfo("date_not_sent_title", "date_refused"),
                weight: 0,
                confirm: _ => AbandonResult(),
                cancel: _ => AbandonResult()));
    }

    // What becomes of a result that did not reach the server: it waits for the next start once the server has failed on it
    // each time, and it is lost with the game if the device could not keep it.
    private static string NotSentKey =>
        KeptResult.IsPutOff ? "date_not_sent_next_start" : KeptResult.IsOnDevice ? "date_not_sent" : "date_not_sent_unkept";

    /// <summary>Leaves the date's screen. The result stays kept, and the player sees it once it has been paid.</summary>
    private void AbandonResult()
    {
        newPhoto = null;
        if (Store.Profile.IsFirstScenarioComplete)
        {
            ReturnToMainMenu();
            return;
        }

        // The town's tutorial builds on the very first date, so that has to be played again.
        Match.IsMatch3Active = false;
        ForgetMatch();
        Seam<IDialogs>.Instance.OpenTalk(StaticConsts.FIRST_SCENARIO_DIALOG_ID);
    }

    private void OnCompleteGame(SRICompleteGame? reply, bool isWin, bool isSuperDating)
    {
        var response = reply ?? new SRICompleteGame();
        if (Tutorials.IsTutorialFullComplete())
            CountGame();
        Match.IsMatch3Active = false;
        if (Store.FindGirl(Girl.Id) is not { } girl)
            return;

        if (isWin)
            ReportWin(girl, isSuperDating);

        var message = response.messages?
            .Select(received => Store.Messages.Find(known => known.Id == received.message_id))
            .FirstOrDefault(known => known?.Type == MessageType.GirlPhoto);
        ShowResultPopup(girl, RewardRows(response), (int)response.soft, message, () => DisplayMessages(response, isWin));
    }

    private void ShowResultPopup(
        GirlStaticData girl, List<ZoneReward> rewards, int count, MessageStaticData? message, Action messagesToDisplay)
    {
        newPhoto = Store.FindPhoto(message?.PhotoId);
        var rewardRow = rewards.Find(row => row.ItemId != SoftCurrencyRow);
        var rewardItem = Store.FindItem(rewardRow?.ItemId);
        NewServerManager.Instance.SendEvent(Describe(girl, count, rewardItem));

        var info = new Match3ResultPopupInfo(mode, isWin, girl, newPhoto?.IconPhotoResId ?? "", rewards, newPhoto?.Id ?? -1);
        UIPopupManager.Instance.ShowPopup(Match3Popups.Match3ResultPopup, info, weight: 1, popup =>
        {
            KeptResult.Shown();

            // What the popup showed flies on, the coins to the map's purse and a keepsake to the bag, or to tallies where the
            // date leads back into her talk. The popup is gone, but its cells are where they were.
            var cells = popup.Owner.GetAllInChildren<RewardElement>().ToList();
            var from = cells.FirstOrDefault()?.Owner.WorldRect.Center ?? Vector2.Zero;
            var berriesWon = popup.BerriesWon;
            TakeResult(messagesToDisplay);
            RewardFlights.Instance.Send(CurrencyType.Soft, count, from);
            if (!isWin)
                return;

            // The event's points are counted on no bar: they land on a tally of their own.
            if (berriesWon is var (berries, berriesFrom))
            {
                var score = Store.Profile.PuzzleEventData.playerScore?.score ?? 0;
                RewardFlights.Instance.SendToTally(UIMatch3ResultPopup.BerryIcon, berries, berriesFrom, Math.Max(score, berries));
            }

            // Every keepsake that the date left behind flies from its own cell.
            foreach (var row in rewards.Where(row => row.ItemId != SoftCurrencyRow))
            {
                if (Store.FindItem(row.ItemId) is not { } item)
                    continue;
                var itemFrom = cells.Find(cell => cell.Item == item)?.Owner.WorldRect.Center ?? from;
                RewardFlights.Instance.SendItem(item.IconResourceId, row.Count, itemFrom, held: item.Count);
            }
        });
    }

    private AnalyticCompleteMatchData Describe(GirlStaticData girl, int soft, ItemStaticData? rewardItem) => new()
    {
        date_level = (IsSuperDate ? girl.CurrentSuperDate : girl.CurrentDate) + (isWin ? 0 : 1),
        girl_id = girl.Id,
        zone_id = ZoneId,
        current_date_count = Store.Profile.CurrentDateCount,
        current_win_date_count = Store.Profile.MatchWinCount,
        current_win_date_without_farm_count = Store.Profile.MatchWinWithoutFarmCount,
        game_type = IsSuperDate ? 1 : 0,
        is_win = isWin,
        score_count = Match.Score,
        goal_score = Match.GoalScore,
        g_soft = soft,
        item_id_reward = rewardItem?.Id ?? -1,
        turn_left_count = Match.TurnsLeft,
        match_id = MatchId,
        n_extra_turns = Match.BuyTurnsPower,
        is_farm = Rules.DateTerms.IsRepeat(mode, girl.PreviousDate, girl.PreviousSuperDate),
        turns_count = Match.TotalTurnsInGame,
        is_first = mode == MatchGameMode.FirstGame,
        s_extra_turns_crystalls = GetSpentCrystallsCount(Match.BuyTurnsPower),
    };
}
