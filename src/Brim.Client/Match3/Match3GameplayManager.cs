using Brim.Client.Match3.Board;
using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3;

/// <summary>Runs one date at a time: starts it, relays the board's news to the screen, and sees it paid.</summary>
public sealed partial class Match3GameplayManager : Singleton<Match3GameplayManager>, IMatch3
{
    private MatchGameMode mode;
    private string? dialogStageId;
    private PhotoStaticData? newPhoto;
    private bool isMatch3Active;
    private bool isWin;
    private UIBasePopup? notSentNotice;

    /// <summary>A gem gave points, a heart or a move: how many, the gem's kind, and where it lay on the screen.</summary>
    public Signal<int, Gem, Vector2> OnGemDestroyed { get; } = new();

    /// <summary>A turn that deserves a remark has ended, with so many gems destroyed.</summary>
    public Signal<int> OnTurnEnded { get; } = new();

    public event Action? OnSuperGemCreated;

    /// <summary>The id under which the server knows the running match.</summary>
    public static string MatchId
    {
        get => Engine.Current.Preferences.GetString(PreferenceKeys.CurrentMatchId) ?? "";
        private set
        {
            Engine.Current.Preferences.SetString(PreferenceKeys.CurrentMatchId, value);
            Engine.Current.Preferences.Save();
        }
    }

    public MainField mainField { get; } = new();

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    private static Match3Data Match => MainInterface.Instance.PlayerData.Match3Data;

    private static StaticData Store => StaticData.Data;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    private static GirlStaticData Girl => MainData.SelectedGirl ?? throw new InvalidOperationException("No girl is selected.");

    private bool IsSuperDate => mode == MatchGameMode.SuperGame;

    /// <summary>Starts a date with the selected girl, zone and power-ups. Energy is for the caller to check.</summary>
    /// <param name="mode">What the match is played for.</param>
    /// <param name="dialogStageId">Where the dialog goes on after a first date or a tutorial match.</param>
    /// <returns>False if she is no longer there to be dated.</returns>
    public bool StartGame(MatchGameMode mode, string? dialogStageId = null)
    {
        var girl = Girl;
        if (HasGuestGone(girl))
        {
            var notice = new InformPopupInfo("borrow_girl_title", "borrow_girl_gone");
            UIPopupManager.Instance.ShowPopup(PopupKinds.InformPopup, notice, weight: 1, _ => ShowMap(), _ => ShowMap());
            return false;
        }

        // Whatever screen led here, a dialog too, gives way to the map once the player has read why the date waits; but before
        // the town is open, the first dialog is the way back to the first date, which goes on from its own result once paid.
        Action leave = Store.Profile.IsFirstScenarioComplete ? LeaveForMap : ReplayFirstDialog;
        if (DateOffer.HoldsForKeptResult(weight: 1, then: leave))
            return false;

        (this.mode, this.dialogStageId, isMatch3Active) = (mode, dialogStageId, true);
        MatchId = UniqueId.New().ToString();
        var moves = DateTerms.Moves(Store);
        MainInterface.Instance.PlayerData.Match3Data =
            new Match3Data { GameMode = mode, IsMatch3Active = true, TurnsLeft = moves, VisualTurnsLeft = moves };
        UIManager.Instance.HideAllWindows();

        SetUpGoal(girl);
        SetUpArdor();
        AdvanceTimeOfDay();
        SetUpGems();
        mainField.Init(mode);
        UIManager.Instance.ShowWindow<UIMatch3Controller>();

        KeptResult.Reserve();
        var matchId = MatchId;
        var start = NewServerManager.Instance.StartGame(matchId, mode, girl.Id, () =>
        {
            if (mode != MatchGameMode.FirstGame)
                return;

            NewServerManager.Instance.CompleteGirlStartDialog(girl.Id);
            MainLogger.Log(LogErrorType.Debug, "Send event CompleteGirlStartDialog");
        });
        start.OnFailedTell(() => StopUnstarted(start, matchId));
        return true;
    }

    /// <summary>
    /// The server did not start the date, so it could never pay it: it stops at once, rather than be played to an end that is
    /// refused, and the player is told so and shown the energy that the server holds.
    /// </summary>
    private void StopUnstarted(PendingAction start, string matchId)
    {
        // Maintenance stops the date and says why by itself.
        if (start.IsForMaintenance || !isMatch3Active || MatchId != matchId)
            return;

        MainLogger.Log(LogErrorType.Warning, $"The server did not start match {matchId}, which is stopped");
        isMatch3Active = false;
        mainField.EndGame(spawnFX: false);
        Tutorials.TakeBack();
        NewServerManager.Instance.GetProfile();
        var notice = new InformPopupInfo("date_not_started_title", "date_not_started");
        UIPopupManager.Instance.ShowPopup(PopupKinds.InformPopup, notice, weight: 1,
            _ => AbandonResult(), _ => AbandonResult(), SortingOrders.ConnectionProblem);
    }

    public void ClearSelection() => mainField.ClearSelection();

    private static void ReplayFirstDialog() => Seam<IDialogs>.Instance.ShowDialog(StaticConsts.FIRST_SCENARIO_DIALOG_ID);

    private static void LeaveForMap()
    {
        UIManager.Instance.HideAllWindows();
        ShowMap();
    }

    // A visit may end while the player still talks to her, and the server dates only the women whom the player knows.
    private static bool HasGuestGone(GirlStaticData girl) =>
        girl.State == GirlState.Locked && Store.BorrowGirlEvent.Values.Any(stay => stay.GirlToOpen == girl.Id);

    public void ShowDestroyedValueText(int value, Gem gem, Vector2 position) => OnGemDestroyed?.Invoke(value, gem, position);

    public void TurnEnded(int destroyedGemsCount) => OnTurnEnded?.Invoke(destroyedGemsCount);

    public void SuperGemCreated() => OnSuperGemCreated?.Invoke();

    protected override void OnAttach() => Owner.Stretch().AddChild(mainField.Build());

    private static void SetUpArdor()
    {
        Match.ArdorLevel = Match.VisualArdorLevel = Store.Match3Data.ArdorLevels.Find(level => level.Level == 0);
        if (Match.ArdorLevel is null)
            MainLogger.Log(LogErrorType.CriticalError, "Can't find ardor level in static data!");
    }

    private static void AdvanceTimeOfDay()
    {
        var isNight = MainData.DayTime == DayTimeType.Night;
        MainData.DayTime = isNight ? DayTimeType.Morning : MainData.DayTime + 1;
        if (isNight)
            MainData.Day++;
    }

    private static void CheckPowerUp(PowerUpType type)
    {
        if (type == PowerUpType.None || !MainData.SelectedPowerUp.HasFlag(type))
            return;

        Match.PowerUps[type] = new PowerUp { Type = type, Cooldown = DateTerms.CooldownOf(type) };
        if (Store.Items.Find(item => item.Type == ItemType.PowerUp && item.PowerUpType.HasFlag(type)) is not { Count: > 0 } owned)
            return;

        var gem = GemSet.CopyOf(Store.Gems, StaticConsts.PowerUpTypeToGemType(type));
        if (gem is not null)
            Match.Gems.Add(gem);
        NewServerManager.Instance.UseItem(MatchId, owned.Id, 1, Girl.Id, () =>
        {
            foreach (var goal in DateTerms.GoalsOfUsing(gem?.Type ?? GemType.None))
                Seam<IQuests>.Instance.UpdateQuestProgress(goal, 1);
        });
    }

    private void SetUpGoal(GirlStaticData girl)
    {
        if (IsSuperDate)
            girl.PreviousSuperDate = girl.CurrentSuperDate;
        else
            girl.PreviousDate = girl.CurrentDate;

        if (DateTerms.Goal(Store, girl, mode) is { } goal)
            Match.GoalScore = goal;
        else
            MainLogger.Log(LogErrorType.CriticalError, "Can't find date data in static data!");
    }

    private void SetUpGems()
    {
        Match.Gems.AddRange(GemSet.Colours(Store.Gems, Girl, mode, Chance.Pick));
        foreach (var type in Enum.GetValues<PowerUpType>())
            CheckPowerUp(type);
        Match.Gems.AddRange(GemSet.MoveGems(Store.Gems, mode, Store.Profile.CurrentDateCount));
    }
}
