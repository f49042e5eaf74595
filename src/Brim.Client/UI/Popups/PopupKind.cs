using Brim.Client.UI.Profile;

namespace Brim.Client.UI.Popups;

/// <summary>A kind of popup that is opened with nothing.</summary>
public sealed class PopupKind
{
    internal PopupKind(UIpopupType type) => Type = type;

    public UIpopupType Type { get; }
}

/// <summary>A kind of popup that is opened with a record of <typeparamref name="TInfo"/>, and only with one.</summary>
/// <remarks>Unrelated to <see cref="PopupKind"/> on purpose: a kind that needs a record cannot be opened without it.</remarks>
public sealed class PopupKind<TInfo>
{
    internal PopupKind(UIpopupType type) => Type = type;

    public UIpopupType Type { get; }
}

/// <summary>
/// A kind of popup that is opened with a record of <typeparamref name="TInfo"/> and that, confirmed, tells its opener what the
/// player chose there, a <typeparamref name="TResult"/>.
/// </summary>
public sealed class PopupKind<TInfo, TResult>
{
    internal PopupKind(UIpopupType type) => Type = type;

    public UIpopupType Type { get; }
}

/// <summary>How the player took an offer that could be paid for or had for watching an advert.</summary>
public enum OfferChoice
{
    Paid,
    Advert,
}

/// <summary>The kit's own kinds of popup, with what their openers hand over; each feature declares those of its popups.</summary>
public static class PopupKinds
{
    public static readonly PopupKind<StandartPopupInfo> StandartPopup = new(UIpopupType.StandartPopup);

    public static readonly PopupKind TutorialPopup = new(UIpopupType.TutorialPopup);

    public static readonly PopupKind<InformPopupInfo> InformPopup = new(UIpopupType.InformPopup);

    public static readonly PopupKind RateUsPopup = new(UIpopupType.RateUsPopup);

    public static readonly PopupKind ExtraTutorialPopup = new(UIpopupType.ExtraTutorialPopup);

    public static readonly PopupKind FeedbackPopup = new(UIpopupType.FeedbackPopup);

    public static readonly PopupKind<ResetPopupInfo> ResetPopup = new(UIpopupType.ResetPopup);

    public static readonly PopupKind<TechWorksPopupInfo> TechWorksPopup = new(UIpopupType.TechWorksPopup);

    public static readonly PopupKind FacebookPromoPopup = new(UIpopupType.FacebookPromoPopup);
}
