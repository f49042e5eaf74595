using Brim.Client.UI.Profile;
using Brim.Client.UI.Prompts;
using Brim.Client.UI.Tutorials.Help;

namespace Brim.Client.UI.Popups;

/// <summary>
/// A kind of popup, with the popup that serves it and what its opener hands over. The popup table is made of the kinds that
/// the kit and the features enter in it; a kind's declaration is all that its row needs.
/// </summary>
public abstract class PopupKind
{
    private protected PopupKind(UIpopupType type, bool isTableChoice)
    {
        Type = type;
        IsTableChoice = isTableChoice;
    }

    public UIpopupType Type { get; }

    /// <summary>The name of the popup that serves the kind, by which the table knows its template.</summary>
    internal abstract string PopupName { get; }

    /// <summary>False for a popup that stands in for the table's choice: it is made afresh, not from the table.</summary>
    internal bool IsTableChoice { get; }

    /// <summary>Makes the popup's tree, with the popup on its root.</summary>
    internal abstract SceneObject Build();
}

/// <summary>A kind of popup that is served by a <typeparamref name="TPopup"/> and opened with nothing.</summary>
public sealed class PopupKind<TPopup> : PopupKind where TPopup : UIBasePopup, new()
{
    internal PopupKind(UIpopupType type) : base(type, isTableChoice: true)
    {
    }

    internal override string PopupName => typeof(TPopup).Name;

    internal override SceneObject Build() => new TPopup().Build();
}

/// <summary>
/// A kind of popup that is served by a <typeparamref name="TPopup"/> and opened with a record of <typeparamref name="TInfo"/>,
/// and only with one.
/// </summary>
public sealed class PopupKind<TPopup, TInfo> : PopupKind where TPopup : UIBasePopup, IShowsInfo<TInfo>, new()
{
    internal PopupKind(UIpopupType type) : this(type, isTableChoice: true)
    {
    }

    private PopupKind(UIpopupType type, bool isTableChoice) : base(type, isTableChoice)
    {
    }

    internal override string PopupName => typeof(TPopup).Name;

    /// <summary>The same kind, served by another popup that shows the same record: for a look at a design not in use.</summary>
    public PopupKind<TOther, TInfo> ServedBy<TOther>() where TOther : UIBasePopup, IShowsInfo<TInfo>, new() =>
        new(Type, isTableChoice: false);

    internal override SceneObject Build() => new TPopup().Build();
}

/// <summary>
/// A kind of popup that is served by a <typeparamref name="TPopup"/>, opened with a record of <typeparamref name="TInfo"/>
/// and that, confirmed, tells its opener what the player chose there, a <typeparamref name="TResult"/>.
/// </summary>
public sealed class PopupKind<TPopup, TInfo, TResult> : PopupKind
    where TPopup : UIBasePopup, IShowsInfo<TInfo>, IGivesResult<TResult>, new()
{
    internal PopupKind(UIpopupType type) : base(type, isTableChoice: true)
    {
    }

    internal override string PopupName => typeof(TPopup).Name;

    internal override SceneObject Build() => new TPopup().Build();
}

/// <summary>A kind of popup that no popup serves. Opening it is reported, and opens nothing.</summary>
public sealed class UnservedPopupKind : PopupKind
{
    internal UnservedPopupKind(UIpopupType type) : base(type, isTableChoice: true)
    {
    }

    internal override string PopupName => "";

    internal override SceneObject Build() => throw new InvalidOperationException($"No popup serves {Type}.");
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
    public static readonly PopupKind<UIStandartPopup, StandartPopupInfo> StandartPopup = new(UIpopupType.StandartPopup);

    public static readonly PopupKind<UITutorialPopup> TutorialPopup = new(UIpopupType.TutorialPopup);

    public static readonly PopupKind<UIInformPopup, InformPopupInfo> InformPopup = new(UIpopupType.InformPopup);

    public static readonly PopupKind<UIRateUsPopup> RateUsPopup = new(UIpopupType.RateUsPopup);

    public static readonly PopupKind<UIExtraTutorialPopup> ExtraTutorialPopup = new(UIpopupType.ExtraTutorialPopup);

    public static readonly PopupKind<UIFeedbackPopup> FeedbackPopup = new(UIpopupType.FeedbackPopup);

    public static readonly PopupKind<UIResetPopup, ResetPopupInfo> ResetPopup = new(UIpopupType.ResetPopup);

    public static readonly PopupKind<UITechnicalWorksPopup, TechWorksPopupInfo> TechWorksPopup =
        new(UIpopupType.TechWorksPopup);

    public static readonly PopupKind<UIFacebookPopup> FacebookPromoPopup = new(UIpopupType.FacebookPromoPopup);

    /// <summary>The kit's rows of the popup table.</summary>
    internal static IEnumerable<PopupKind> All =>
    [
        StandartPopup, TutorialPopup, InformPopup, RateUsPopup, ExtraTutorialPopup, FeedbackPopup, ResetPopup, TechWorksPopup,
        FacebookPromoPopup,
    ];
}
