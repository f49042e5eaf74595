using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.UI;

/// <summary>The kit's popups and tooltips for what the server client tells the player, and its lock of the input.</summary>
internal sealed class ServerNotices : IServerNotices
{
    public static readonly ServerNotices Answer = new();

    private UIBasePopup? givenUp;
    private UIBasePopup? actionFailed;

    private static UIPopupManager Popups => UIPopupManager.Instance;

    public void ShowConnectionProblem() =>
        Popups.ShowPopup(PopupKinds.InformPopup, new InformPopupInfo("warning", "server_connection_problem"), weight: 1,
            order: SortingOrders.ConnectionProblem);

    // The description is a text already, filled in from a translation. Under a tutorial's shade it could not be closed.
    public void ShowError(string description) =>
        Popups.ShowPopup(
            PopupKinds.InformPopup, new InformPopupInfo("error_title", description) { IsDescriptionText = true }, weight: 1,
            order: TutorialManager.Instance.IsTutorialActive ? SortingOrders.ConnectionProblem : null);

    // One notice for a burst of failures: those that come while it is open are the same news.
    public void ShowActionFailed(bool isRefused)
    {
        if (actionFailed is not null && Popups.CurrentPopups.Contains(actionFailed))
            return;

        var info = new InformPopupInfo("action_failed_title", isRefused ? "action_refused" : "action_not_sent");
        actionFailed = Popups.ShowPopup(PopupKinds.InformPopup, info, weight: 1, order: SortingOrders.ConnectionProblem);
    }

    public void ShowMaintenance(Action onClosed)
    {
        if (Popups.IsOpen(UIpopupType.TechWorksPopup))
            return;

        Popups.ShowPopup(PopupKinds.TechWorksPopup, TechWorksPopupInfo.ServerWorks, weight: 1,
            _ => onClosed(), _ => onClosed(), SortingOrders.Maintenance);
    }

    public Action? ShowUnsaved(string? reason, string? words, bool isStarting, Action tryAgain)
    {
        var description = (reason, isStarting) switch
        {
            ("save_gone", _) => "unsaved_save_gone",
            ("server_failed", _) => "unsaved_server_failed",
            ("disk_unwritable", true) => "unsaved_start_disk_unwritable",
            ("disk_unwritable", false) => "unsaved_disk_unwritable",
            (_, true) => "unsaved_start_disk_full",
            _ => "unsaved_disk_full",
        };
        var title = isStarting ? "unsaved_start_title" : "unsaved_title";
        // What became of a save that was moved away, and what to do, only the server can say.
        var text = reason == "save_gone" && !string.IsNullOrWhiteSpace(words) ? words : Locale.Get(description);
        var info = new StandartPopupInfo(StandartPopupType.DoubleButton, Locale.Get(title), text,
            Locale.Get("try_again"), Locale.Get("ok"));
        return Popups.ShowPopup(
            PopupKinds.StandartPopup, info, weight: 1, _ => tryAgain(), order: SortingOrders.ConnectionProblem) is { } popup
            ? popup.Close
            : null;
    }

    // One notice of it at a time, however many requests the server fails on meanwhile.
    public void ShowGivenUp(bool isDateResultKept)
    {
        if (givenUp is not null && Popups.CurrentPopups.Contains(givenUp))
            return;

        var description = isDateResultKept ? "unsaved_server_failed_date_kept" : "unsaved_server_failed_given_up";
        var info = new InformPopupInfo("warning", description);
        givenUp = Popups.ShowPopup(PopupKinds.InformPopup, info, weight: 1, order: SortingOrders.ConnectionProblem);
    }

    /// <summary>
    /// A purchase that the disk kept from even beginning holds nothing to send again: the player is told that it failed and
    /// that nothing was charged, as the till itself says it.
    /// </summary>
    public void ShowPaymentUnsaved(string? reason) => Popups.ShowPopup(PopupKinds.InformPopup,
        new InformPopupInfo("payment_title", reason == "save_gone" ? "payment_save_gone" : "payment_unsaved"), weight: 1);

    public void ShowPaymentNotMade() =>
        Popups.ShowPopup(PopupKinds.InformPopup, new InformPopupInfo("payment_title", "payment_not_made"), weight: 1);

    public void AskBeforeClosing(string? reason, Action close)
    {
        var question = reason switch
        {
            "server_failed" => "unsaved_close_question_server_failed",
            "disk_unwritable" => "unsaved_close_question_disk_unwritable",
            "save_gone" => "unsaved_close_question_save_gone",
            _ => "unsaved_close_question",
        };
        var info = new StandartPopupInfo(StandartPopupType.DoubleButton, Locale.Get("unsaved_title"),
            Locale.Get(question), Locale.Get("unsaved_keep_playing"), Locale.Get("unsaved_close_anyway"));
        Popups.ShowPopup(
            PopupKinds.StandartPopup, info, weight: 1, cancel: _ => close(), order: SortingOrders.ConnectionProblem);
    }

    public void ShowSaved() => TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("unsaved_now_saved"));

    public void AskToRewriteProfile(Action onConfirmed) =>
        Popups.ShowPopup(PopupKinds.InformPopup,
            new InformPopupInfo("warning", "rewrite_warning", InformPopupType.CONFIRM_CANCEL), weight: 1, _ => onConfirmed());

    public void LockInput() => UIManager.Instance.LockUI(true);

    public void UnlockInput() => UIManager.Instance.LockUI(false);
}
