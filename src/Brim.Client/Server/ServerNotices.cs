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

    public static void AskToRewriteProfile(Action onConfirmed) =>
        Popups.ShowPopup(UIpopupType.InformPopup,
            new InformPopupInfo("warning", "rewrite_warning", InformPopupType.CONFIRM_CANCEL), weight: 1, _ => onConfirmed());

    public static void LockInput() => UIManager.Instance.LockUI(true);

    public static void UnlockInput() => UIManager.Instance.LockUI(false);
}
