using Brim.Client.Events.Dungeon;
using Brim.Client.Events.Puzzle.Leaderboard;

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

/// <summary>Every kind of popup, with what its opener hands over. The popup that serves a kind reads the same type.</summary>
public static class PopupKinds
{
    public static readonly PopupKind<StandartPopupInfo> StandartPopup = new(UIpopupType.StandartPopup);
    public static readonly PopupKind<Match3ResultPopupInfo> Match3ResultPopup = new(UIpopupType.Match3ResultPopup);
    public static readonly PopupKind<VisitGirlPopupInfo> VisitGirlPopup = new(UIpopupType.VisitGirlPopup);
    public static readonly PopupKind<NewPhotoPopupData> PhotoPopup = new(UIpopupType.PhotoPopup);
    public static readonly PopupKind<StartMatchPopupData> StartMatchPopup = new(UIpopupType.StartMatchPopup);
    public static readonly PopupKind<GirlStaticData> SuperGamePopup = new(UIpopupType.SuperGamePopup);
    public static readonly PopupKind<ExtraMovesInfo, OfferChoice> ExtraMovesPopup = new(UIpopupType.ExtraMovesPopup);
    public static readonly PopupKind<BuyPopupInfo, OfferChoice> BuyEnergyPopup = new(UIpopupType.BuyEnergyPopup);

    /// <summary>Opened with the number of crystals that are missing.</summary>
    public static readonly PopupKind<int> NotEnoughCrystalsPopup = new(UIpopupType.NotEnoughCrystalsPopup);

    /// <summary>Opened with the tab of the bank to show.</summary>
    public static readonly PopupKind<MenuButtonType> CrystallShopPopup = new(UIpopupType.CrystallShopPopup);

    public static readonly PopupKind TutorialPopup = new(UIpopupType.TutorialPopup);
    public static readonly PopupKind<UnlockZoneData> UnlockZonePopup = new(UIpopupType.UnlockZonePopup);
    public static readonly PopupKind<InformPopupInfo> InformPopup = new(UIpopupType.InformPopup);

    public static readonly PopupKind<UINotEnoughResourcesPopup.Data> NotEnoughResourcesPopup =
        new(UIpopupType.NotEnoughResourcesPopup);

    public static readonly PopupKind RateUsPopup = new(UIpopupType.RateUsPopup);
    public static readonly PopupKind<PromoInfo> PromoPopup = new(UIpopupType.PromoPopup);

    /// <summary>Gives the offer of slots that the player picked.</summary>
    public static readonly PopupKind<BuyPopupInfo, UIBuyGalleryElement.BuyGalleryData?> BuyGalleryPopup =
        new(UIpopupType.BuyGalleryPopup);

    public static readonly PopupKind<NewPhotoPopupData> NewPhotoPopup = new(UIpopupType.NewPhotoPopup);
    public static readonly PopupKind ExtraTutorialPopup = new(UIpopupType.ExtraTutorialPopup);
    public static readonly PopupKind<EventInfo> EventPopup = new(UIpopupType.EventPopup);
    public static readonly PopupKind<BuyPopupInfo> SkipQuestPopup = new(UIpopupType.SkipQuestPopup);
    public static readonly PopupKind VeskPopup = new(UIpopupType.VeskPopup);
    public static readonly PopupKind CalendarPopup = new(UIpopupType.CalendarPopup);
    public static readonly PopupKind FeedbackPopup = new(UIpopupType.FeedbackPopup);
    public static readonly PopupKind<GirlStaticData> NewGirlPopup = new(UIpopupType.NewGirlPopup);
    public static readonly PopupKind GatchaPopup = new(UIpopupType.GatchaPopup);
    public static readonly PopupKind<AdsOfferPopupInfo> AdsOfferPopup = new(UIpopupType.AdsOfferPopup);
    public static readonly PopupKind<ResetPopupInfo> ResetPopup = new(UIpopupType.ResetPopup);
    public static readonly PopupKind<TechWorksPopupInfo> TechWorksPopup = new(UIpopupType.TechWorksPopup);
    public static readonly PopupKind PuzzleEventRatingPopup = new(UIpopupType.PuzzleEventRatingPopup);
    public static readonly PopupKind<ProfileRewardData> PuzzleEventRewardPopup = new(UIpopupType.PuzzleEventRewardPopup);
    public static readonly PopupKind PuzzleEventRewardListPopup = new(UIpopupType.PuzzleEventRewardListPopup);

    /// <summary>No popup serves this kind.</summary>
    public static readonly PopupKind PuzzleEventNewGirlPopup = new(UIpopupType.PuzzleEventNewGirlPopup);

    public static readonly PopupKind FacebookPromoPopup = new(UIpopupType.FacebookPromoPopup);
    public static readonly PopupKind<GirlStaticData> LeaveMatchPopup = new(UIpopupType.LeaveMatchPopup);
    public static readonly PopupKind StartPuzzleEventPopup = new(UIpopupType.StartPuzzleEventPopup);

    public static readonly PopupKind<LeagueChangedData> PuzzleEventLeagueChangedPopup =
        new(UIpopupType.PuzzleEventLeagueChangedPopup);

    public static readonly PopupKind<DungeonEventPopupInfo> DungeonEventZonePopup = new(UIpopupType.DungeonEventZonePopup);
    public static readonly PopupKind<DungeonEventInfo> DungeonEventPopup = new(UIpopupType.DungeonEventPopup);

    /// <summary>Opened with the girl of the date, like the plain question, though it does not show her.</summary>
    public static readonly PopupKind<GirlStaticData> DungeonEventLeaveMatchPopup = new(UIpopupType.DungeonEventLeaveMatchPopup);

    public static readonly PopupKind BorrowGirlPopup = new(UIpopupType.BorrowGirlPopup);

    /// <summary>Opened with the girl whose card it is; without one it shows only what holds for every girl.</summary>
    public static readonly PopupKind<GirlStaticData?> GirlMenuPopup = new(UIpopupType.GirlMenuPopup);

    public static readonly PopupKind<CrosspromoGamePopupInfo> CrosspromoGamePopup = new(UIpopupType.CrosspromoGamePopup);
}
