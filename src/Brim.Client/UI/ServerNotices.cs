namespace Brim.Client.Server;

/// <summary>What the server client shows the player, and the input lock that some requests hold.</summary>
internal static class ServerNotices
{
    private static UIPopupManager Popups => UIPopupManager.Instance;

    public static void ShowConnectionProblem() =>
        Popups.ShowPopup(UIpopupType.InformPopup, new InformPopupInfo("warning", "server_connection_problem"), weight: 1,
            order: SortingOrders.ConnectionProblem);

    // The description is a text already, filled in from a translation. Under a tutorial's shade it could not be closed.
    public static void ShowError(string description) =>
        Popups.ShowPopup(
            UIpopupType.InformPopup, new InformPopupInfo("error_title", description) { IsDescriptionText = true }, weight: 1,
            order: TutorialManager.Instance.IsTutorialActive ? SortingOrders.ConnectionProblem : null);

    public static void ShowMaintenance(Action onClosed)
    {
        if (Popups.IsOpen(UIpopupType.TechWorksPopup))
            return;

        Popups.ShowPopup(UIpopupType.TechWorksPopup, TechWorksPopupInfo.ServerWorks, weight: 1,
            _ => onClosed(), _ => onClosed(), SortingOrders.Maintenance);
    }

    /// <summary>Tells the player that what they did is kept and will be sent again, and why it could not be saved yet.</summary>
    /// <param name="isStarting">The game has not started yet, so nothing of the player's waits, but the start does.</param>
    public static UIBasePopup? ShowUnsaved(string? reason, bool isStarting, Action tryAgain)
    {
        var description = (reason, isStarting) switch
        {
            ("server_failed", _) => "unsaved_server_failed",
            ("disk_unwritable", true) => "unsaved_start_disk_unwritable",
            ("disk_unwritable", false) => "unsaved_disk_unwritable",
            (_, true) => "unsaved_start_disk_full",
            _ => "unsaved_disk_full",
        };
        var title = isStarting ? "unsaved_start_title" : "unsaved_title";
        var info = new StandartPopupInfo(StandartPopupType.DoubleButton, Locale.Get(title), Locale.Get(description),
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
