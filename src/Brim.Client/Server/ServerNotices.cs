namespace Brim.Client.Server;

/// <summary>What the server client shows the player, and the input lock that some requests hold.</summary>
internal static class ServerNotices
{
    public static void ShowConnectionProblem()
    {
        // JOIN(UIPopupManager): InformPopup, InformPopupInfo {"warning", "server_connection_problem"}, weight 1, order 1000
    }

    public static void ShowError(string description)
    {
        // JOIN(UIPopupManager): InformPopup, InformPopupInfo {"error_title", description}, weight 1
    }

    public static void ShowMaintenance(Action onClosed)
    {
        // JOIN(UIPopupManager): unless open: TechWorksPopup {"Warning", "server_works_in_progress"}, weight 1, order 405, both onClosed
    }

    public static void AskToRewriteProfile(Action onConfirmed)
    {
        // JOIN(UIPopupManager): InformPopup {"warning", "rewrite_warning", CONFIRM_CANCEL}, weight 1, confirm onConfirmed
    }

    public static void LockInput()
    {
        // JOIN(UIManager): LockUI(true)
    }

    public static void UnlockInput()
    {
        // JOIN(UIManager): LockUI(false)
    }
}
