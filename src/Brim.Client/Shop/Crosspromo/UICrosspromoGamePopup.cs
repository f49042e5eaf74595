/*
 * Creates a cross-promotion's mini game inside the popup and starts it with Reward as its
 * completion callback. Reward records the win on the profile and the server, runs the opener's
 * callback, closes this popup and asks for the photo's. The close button goes straight to
 * OnCancel, so leaving early grants nothing.
 */
using Brim.Client.Girls;
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Shop;

/// <summary>The cross-promotion to play, and what its opener does once it is won.</summary>
public sealed record CrosspromoGamePopupInfo(CrosspromoData crossPromoData, Action? OnPromoComplete = null);

/// <summary>Hosts a cross-promotion's mini game, and pays for a win with a photo.</summary>
public sealed class UICrosspromoGamePopup : UIBasePopup<CrosspromoGamePopupInfo>
{
    private Button _closeButton = null!;
    private SceneObject _gameTransform = null!;

    private CrosspromoData Offer => Info.crossPromoData;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        _closeButton.SetClick(OnCancel);
        var template = ResourceManager.Instance.GetResource<Template>(Offer.GameResourceId);
        // The created object must itself carry an ICrosspromoGame. If the template or that
        // component is missing, an error is logged and the popup stays open without a game until
        // the player closes it.
        if (template?.Create(_gameTransform).Get<ICrosspromoGame>() is { } game)
            game.Run(Reward);
        else
            MainLogger.LogFormat(LogErrorType.CriticalError, "Can't load minigame for project {0}", Offer.ProjectType);
    }

    internal static void Report(CrosspromoData offer, AnalyticCrosspromoEvent.ActionType action) =>
        NewServerManager.Instance.SendEvent(
            new AnalyticCrosspromoEvent { project = offer.ProjectType.ToString(), action = action });

    protected override SceneObject Layout() =>
        Kit.Popup("crosspromo_title", out _closeButton,
            Kit.Text("crosspromo_description", TextStyle.Body),
            Kit.Framed(out _, Kit.Area().As(out _gameTransform)).Flex())
        .Tall();

    private void Reward()
    {
        Report(Offer, AnalyticCrosspromoEvent.ActionType.COMPLETED);
        // Cleared here at once, without waiting for the server's answer, so the local profile
        // stops naming a promotion that has been won.
        StaticData.Data.Profile.CurrentCrosspromoId = null;
        NewServerManager.Instance.CompleteCrosspromo(Offer.ProjectType);
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("new_photo"));
        Info.OnPromoComplete?.Invoke();
        OnCancel();

        var photo = new NewPhotoPopupData(NewPhotoPopupType.newPhoto, photoData: StaticData.Data.FindPhoto(Offer.PhotoId));
        UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, photo, weight: 1);
    }
}
