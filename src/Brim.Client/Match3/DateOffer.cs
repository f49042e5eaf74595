using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3;

/// <summary>
/// The offer of a date, the one road of every way into a match: the girl and the zone chosen, energy offered where there is too
/// little, a girl's first talk before her first date, the start-match popup with the kind of date, and once the player takes
/// it, the screen cleared and the match begun. No date begins while the last one's result waits to be saved.
/// </summary>
public static class DateOffer
{
    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    /// <summary>Whether the player has the energy that a date costs.</summary>
    public static bool HasEnergy => StaticData.Data.Profile.CurrentEnergy >= StaticConsts.MATCH_ENERGY_COST;

    /// <summary>Makes <paramref name="girl"/> the one to date, in <paramref name="zone"/>.</summary>
    public static void Choose(GirlStaticData girl, ZoneData? zone) => MainData.Select(girl, zone);

    /// <summary>Runs <paramref name="offer"/> now, or once energy has been bought if there is too little for a date.</summary>
    public static void IfEnergy(Action offer)
    {
        if (HasEnergy)
            offer();
        else
            UIBuyEnergyPopup.TryBuyEnergy(offer);
    }

    /// <summary>
    /// What keeps the player from asking <paramref name="girl"/> on a date of <paramref name="mode"/> now, if anything. While a
    /// lesson runs, nothing keeps an ordinary date.
    /// </summary>
    public static DateBar BarTo(GirlStaticData girl, MatchGameMode mode)
    {
        var isSuper = mode == MatchGameMode.SuperGame;
        if (isSuper && girl.CurrentDate < StaticConsts.MAX_DATE_LEVEL)
            return DateBar.Locked;
        if (!isSuper && TutorialManager.Instance.IsTutorialActive)
            return DateBar.None;
        return girl.State == GirlState.Tired ? DateBar.Tired : HasEnergy ? DateBar.None : DateBar.NoEnergy;
    }

    /// <summary>
    /// Tells the player what keeps a date of <paramref name="mode"/> with <paramref name="girl"/>, and offers the energy where
    /// that is what is missing. An ordinary date names a tired girl only once the lessons are over, and looks at the energy
    /// before.
    /// </summary>
    public static void Explain(GirlStaticData girl, MatchGameMode mode)
    {
        var isSuper = mode == MatchGameMode.SuperGame;
        if (isSuper && girl.CurrentDate < StaticConsts.MAX_DATE_LEVEL)
            Toast("super_date_locked", StaticConsts.MAX_DATE_LEVEL - girl.CurrentDate);
        else if (girl.State == GirlState.Tired && (isSuper || TutorialManager.Instance.IsTutorialFullComplete()))
            Toast("flirt_tired");
        else if (!HasEnergy)
            OfferEnergy();
        else if (!isSuper)
            MainLogger.Log(LogErrorType.NotCriticalError, "Unexpected behaviour! Date button was inactive by incorrect reason!");
    }

    /// <summary>
    /// Runs <paramref name="visit"/>, unless <paramref name="girl"/>'s first talk, which leads straight into a date, is still
    /// ahead once the lessons are over, and there is too little energy for the date: then the energy is offered.
    /// </summary>
    /// <param name="weight">The weight of the energy's popup.</param>
    public static void IfEnergyToVisit(GirlStaticData girl, Action visit, int weight)
    {
        if (!girl.IsFirstDialogFinished && TutorialManager.Instance.IsTutorialFullComplete() && !HasEnergy)
            OfferEnergy(weight);
        else
            visit();
    }

    /// <summary>
    /// Takes a date's energy from the model at once, as a talk shows it going when it leads into a date. The server's next
    /// profile says what holds.
    /// </summary>
    public static void TakeEnergy() => MainData.EnergyCount -= StaticConsts.MATCH_ENERGY_COST;

    /// <summary>
    /// Offers a date with <paramref name="girl"/> in <paramref name="zone"/>; a girl who has had none yet talks first.
    /// </summary>
    public static void StartMatch(GirlStaticData girl, ZoneData? zone, MatchGameMode mode)
    {
        Choose(girl, zone);
        if (girl.CurrentDate > 0)
        {
            Make(mode, clears: DateClears.Popups);
            return;
        }

        UIPopupManager.Instance.HideAll();
        Seam<IDialogs>.Instance.ShowDialog(girl.FirstDialogStageTitle);
    }

    /// <summary>
    /// Offers another date with <paramref name="girl"/>, in the zone where she is, once there is energy for it. Without a girl it
    /// logs <paramref name="complaint"/>.
    /// </summary>
    public static void Replay(GirlStaticData? girl, string complaint, Action? before = null) => IfEnergy(() =>
    {
        before?.Invoke();
        if (girl is null)
            Log.Error(complaint);
        else
            StartMatch(girl, MainInterface.Instance.PlayerData.ZonesData.GetValueOrDefault(girl.CurrentZone), MatchGameMode.Game);
    });

    /// <summary>
    /// Begins at once a date that a talk leads into. Its energy leaves the model at once, as the talk shows it going, and comes
    /// back if she cannot be dated.
    /// </summary>
    /// <param name="resumeAt">Where the talk goes on after the date.</param>
    /// <returns>Whether the date began.</returns>
    public static bool BeginFromTalk(MatchGameMode mode, string resumeAt)
    {
        TakeEnergy();
        if (Match3GameplayManager.Instance.StartGame(mode, resumeAt))
            return true;

        MainData.EnergyCount += StaticConsts.MATCH_ENERGY_COST;
        return false;
    }

    /// <summary>Offers a date with the girl and in the zone selected.</summary>
    /// <param name="mode">The kind of date.</param>
    /// <param name="start">Begins the match, once the popup has closed; by default the match of <paramref name="mode"/>.</param>
    /// <param name="isClosable">Whether the player may turn the date down.</param>
    /// <param name="weight">The popup's weight; by default it lies above every open popup.</param>
    /// <param name="clears">What goes from the screen before the match begins.</param>
    /// <param name="before">Runs first when the player takes the date.</param>
    public static void Make(MatchGameMode mode, Action? start = null, bool isClosable = true, int? weight = null,
        DateClears clears = DateClears.Nothing, Action? before = null)
    {
        var popups = UIPopupManager.Instance;

        // A date that cannot be turned down is offered again once the player has read why not yet.
        if (HoldsForKeptResult(weight ?? popups.MaxPopupWeight() + 1, then: OfferAgain))
            return;

        popups.ShowPopup(Match3Popups.StartMatchPopup, new StartMatchPopupData(mode, isClosable),
            weight ?? popups.MaxPopupWeight() + 1, _ => Begin());

        void Begin()
        {
            before?.Invoke();
            if (clears != DateClears.Nothing)
                popups.HideAll();
            if (clears == DateClears.PopupsAndWindows)
                UIManager.Instance.HideAllWindows();
            if (start is null)
                Match3GameplayManager.Instance.StartGame(mode);
            else
                start();
        }

        void OfferAgain()
        {
            if (!isClosable)
                Make(mode, start, isClosable, weight, clears, before);
        }
    }

    // Offers energy to a player who has too little for a date, and says so.
    private static void OfferEnergy(int weight = 1)
    {
        UIBuyEnergyPopup.TryBuyEnergy(weight: weight);
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("tired_tooltip"));
    }

    private static void Toast(string key, params ReadOnlySpan<object?> values) =>
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Format(key, values));

    /// <summary>
    /// Whether the last date's result still waits to be saved. Then no date begins, since the server forgets an unpaid match once
    /// another starts: the result is sent again, and the player is told why, and then <paramref name="then"/> runs.
    /// </summary>
    /// <param name="weight">The weight of the notice.</param>
    internal static bool HoldsForKeptResult(int weight, Action then)
    {
        if (KeptResult.Waiting is null)
            return false;

        KeptResult.SendAgain();
        UIPopupManager.Instance.ShowPopup(PopupKinds.InformPopup, new InformPopupInfo("date_not_sent_title",
            "date_result_waiting"), weight, _ => then(), _ => then());
        return true;
    }
}
