using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3.Popups;

/// <summary>Asks whether the player really means to walk out on a date. The board is frozen while it is open.</summary>
public partial class UILeaveMatchPopup : UIBasePopup<GirlStaticData>
{
    private static Match3Data Match => MainInterface.Instance.PlayerData.Match3Data;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        ShowCompany();
        SetButtonsCallbacks();
        Match.Interactable = false;
    }

    public override void OnCancel()
    {
        base.OnCancel();
        Match.Interactable = true;
    }

    public override void OnConfirm()
    {
        var report = Match3GameplayManager.Instance.GetCurrentAnalyticData();
        report.is_win = false;
        NewServerManager.Instance.SendEvent(report);
        base.OnConfirm();
        Match.Interactable = true;
    }

    protected virtual void ShowCompany()
    {
        girlName.SetLocalizationKey(Info.Name);
        visitGirlImage.ShowZone(Seam<IMap>.Instance.GetGirlZone(Info));
        visitGirlGirlTransform.ShowTemplate(Info.Id);
    }

    private void SetButtonsCallbacks()
    {
        leaveButton.Clicked += OnConfirm;
        continueButton.Clicked += OnCancel;
        closeButton.Clicked += OnCancel;
        shadowButton.Clicked += OnCancel;
    }
}

/// <summary>The same question in a level of the dungeon event, where there is no girl to show.</summary>
public sealed class UILeaveDungeonEventMatchPopup : UILeaveMatchPopup
{
    private const string EventPicture = "de_image";

    protected override void ShowCompany()
    {
        girlName.SetLocalizationKey("leave_dungeon_level");

        // The event's pictures are downloaded only once it runs.
        if (ResourceManager.Instance.IsAvailable(EventPicture))
            visitGirlImage.Show(EventPicture);
        else
            visitGirlImage.ShowZone(MainInterface.Instance.PlayerData.MainData.SelectedZone);
    }
}
