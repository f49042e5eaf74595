namespace Brim.Client.UI.Tutorials;

/// <summary>Leads from the main menu to the screen on which a tutorial begins.</summary>
public static class TutorialStaging
{
    private const int Mara = 1, Elsie = 2;
    private const int MarasFirstPhoto = 1, ElsiesFirstPhoto = 9;

    private static StaticData Store => StaticData.Data;

    private static UIPopupManager Popups => UIPopupManager.Instance;

    public static void Prepare(TutorialType type)
    {
        switch (type)
        {
            case TutorialType.FirstMap:
                ShowPhoto(Store.FindPhoto(MarasFirstPhoto));
                break;
            case TutorialType.UpgradeUserSkill:
                UIManager.Instance.RefreshWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Profile);
                break;

            // Whoever quit in the middle of her date has not won the photo.
            case TutorialType.GirlInfo
                when Store.FindGirl(Elsie) is not null && Store.FindPhoto(ElsiesFirstPhoto) is { IsOpen: true } photo:
                ShowPhoto(photo);
                break;
            case TutorialType.GirlDialogAndDating when Store.FindGirl(Mara) is { } mara:
                Select(mara);
                UIManager.Instance.ShowWindow<UIDialogController>();
                Popups.ShowPopup(PopupKinds.GirlMenuPopup, mara, weight: 1);
                break;
            case TutorialType.GirlCompliment when Store.FindGirl(Mara) is { } mara:
                Select(mara);
                DateOffer.Make(MatchGameMode.Game, () => Match3GameplayManager.Instance.StartGame(MatchGameMode.Game), weight: 1);
                break;
        }
    }

    /// <summary>Whether the start of <paramref name="type"/> shows <paramref name="photo"/> itself.</summary>
    public static bool Shows(TutorialType type, PhotoStaticData photo) => (type, photo.Id) switch
    {
        (TutorialType.FirstMap, MarasFirstPhoto) or (TutorialType.GirlInfo, ElsiesFirstPhoto) => true,
        _ => false,
    };

    private static void ShowPhoto(PhotoStaticData? photo)
    {
        if (photo is not null)
            Popups.ShowPopup(PopupKinds.PhotoPopup, NewPhotoPopupData.Of(photo), weight: 5);
    }

    private static void Select(GirlStaticData girl)
    {
        var session = MainInterface.Instance.PlayerData;
        session.MainData.SelectedGirl = girl;
        session.MainData.SelectedZone = session.ZonesData.GetValueOrDefault(ZoneType.Zone1);
    }
}
