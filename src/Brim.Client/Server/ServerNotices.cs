namespace Brim.Client.Server;

/// <summary>What the server client shows the player, and the input lock that some requests hold.</summary>
internal static class ServerNotices
{
    private static UIPopupManager Popups => UIPopupManager.Instance;

    public static void ShowConnectionProblem() =>
        Popups.ShowPopup(UIpopupType.InformPopup, new InformPopupInfo("warning", "server_connection_problem"), weight: 1,
            order: SortingOrders.ConnectionProblem);

    // Under a tutorial's shade it could not be closed.
    public static void ShowError(string description) =>
        Popups.ShowPopup(UIpopupType.InformPopup, new InformPopupInfo("error_title", description), weight: 1,
            order: TutorialManager.Instance.IsTutorialActive ? SortingOrders.ConnectionProblem : null);

    public static void ShowMaintenance(Action onClosed)
    {
        if (Popups.IsOpen(UIpopupType.TechWorksPopup))
            return;

        Popups.ShowPopup(UIpopupType.TechWorksPopup, TechWorksPopupInfo.ServerWorks, weight: 1,
            _ => onClosed(), _ => onClosed(), SortingOrders.Maintenance);
    }

    /// <summary>Tells the player that what they did is kept and will be sent again, and why it could not be saved yet.</summary>
    public static UIBasePopup? ShowUnsaved(string? reason, Action tryAgain)
    {
        var description = reason == "disk_unwritable" ? "unsaved_disk_unwritable" : "unsaved_disk_full";
        var info = new StandartPopupInfo(StandartPopupType.DoubleButton, Locale.Get("unsaved_title"), Locale.Get(description),
            Locale.Get("try_again"), Locale.Get("ok"));
        return Popups.ShowPopup(
            UIpopupType.StandartPopup, info, weight: 1, _ => tryAgain(), order: SortingOrders.ConnectionProblem);
    }

    /// <summary>
    /// A purchase that the disk kept from even beginning holds nothing to send again: the player is told that it failed and
    /// that nothing was charged, as the till itself says it.
    /// </summary>
    public static void ShowPaymentUnsaved() =>
        Popups.ShowPopup(UIpopupType.InformPopup, new InformPopupInfo("payment_title", "payment_unsaved"), weight: 1);

    /// <summary>Asks whether to close the game while some of the player's progress is not saved yet.</summary>
    public static void AskBeforeClosing(Action close)
    {
        var info = new StandartPopupInfo(StandartPopupType.DoubleButton, Locale.Get("unsaved_title"),
            Locale.Get("unsaved_close_question"), Locale.Get("unsaved_keep_playing"), Locale.Get("unsaved_close_anyway"));
        Popups.ShowPopup(
            UIpopupType.StandartPopup, info, weight: 1, cancel: _ => close(), order: SortingOrders.ConnectionProblem);
    }

    public static void ShowSaved() => TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("unsaved_now_saved"));

    public static void AskToRewriteProfile(Action onConfirmed) =>
        Popups.ShowPopup(UIpopupType.InformPopup,
            new InformPopupInfo("warning", "rewrite_warning", InformPopupType.CONFIRM_CANCEL), weight: 1, _ => onConfirmed());

    public static void LockInput() => UIManager.Instance.LockUI(true);

    public static void UnlockInput() => UIManager.Instance.LockUI(false);
}
