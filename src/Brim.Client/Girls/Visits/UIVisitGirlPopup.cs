/*
 * Fills the popup for the touched zone and branches on Info.Type to one setup method. When
 * visiting, girls and currentGirlindex hold the choice: the arrows go through TurnTo, which has
 * SetUpGirlData draw the girl, and the main button sends her through the visit gates. The other
 * states reuse that button with another label and action.
 */
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Girls.Visits;

/// <summary>What a touch on a zone shows: the girls to visit there, the way to unlock it, or why there is nobody.</summary>
public sealed partial class UIVisitGirlPopup : UIBasePopup<VisitGirlPopupInfo>
{
    /// <summary>
    /// Ids in the order the arrows walk through them; filled only when visiting.
    /// </summary>
    private List<int> girls = [];
    private int currentGirlindex;

    private static StaticData Store => StaticData.Data;

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    private ZoneStaticData ZoneInfo => Info.ZoneData.ZoneInfo;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        mainTitle.ShowTitle(ZoneInfo.TitleKey);
        zoneDescription.Text = Locale.Get(ZoneInfo.DescriptionKey);
        rewardsTransform.ShowRewards(ZoneInfo.ZoneRewards);
        shadowButton.Clicked += OnCancel;
        closeButton.Clicked += OnCancel;
        arrowLeft.Clicked += OnLeftArrowClick;
        arrowRight.Clicked += OnRightArrowClick;

        switch (Info.Type)
        {
            case VisitGirlPopupType.VisitGirl:
                SetupVisitGirl();
                break;
            case VisitGirlPopupType.Locked:
                SetupZoneLocked();
                break;
            case VisitGirlPopupType.DayTimeLocked:
                // ShowPlace is not called here, so the sign appears where the scene would be.
                closedSign.SetActive(true);
                ShowNobody("location_day_time_locked");
                break;
            case VisitGirlPopupType.NoGirlsAvaliable:
                ShowPlace();
                ShowNobody("no_girls_in_zone");
                break;
            case VisitGirlPopupType.AvailableSoon:
                SetupAvailableSoon();
                break;
        }
    }

    public override void OnCancel()
    {
        // Silences any line still being spoken before the popup goes.
        SoundManager.Instance.StopReplica();
        base.OnCancel();
    }

    public void OnLeftArrowClick() => TurnTo(currentGirlindex - 1);

    public void OnRightArrowClick() => TurnTo(currentGirlindex + 1);

    public void OnVisitButtonClick()
    {
        // An empty list yields the default id 0; if no girl is found for the id, the click does
        // nothing.
        if (Store.FindGirl(girls.ElementAtOrDefault(currentGirlindex)) is not { } girl)
            return;

        // Selected ahead of the checks, so she stays the selected girl even if she is asleep or a
        // gate stops the visit.
        MainData.Select(girl, Info.ZoneData);
        if (girl.State == GirlState.NotAvaliable)
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Format("sleeping_girl_tooltip", Locale.Get(girl.Name)));
        else
            VisitGate.Dates.IfEnergyToVisit(girl, () => VisitGate.IfDownloaded(girl, OnConfirm), weight: 2);
    }

    private void SetupVisitGirl()
    {
        // The selected girl is moved to the front without being repeated: 5 selected from 3, 5, 8
        // gives 5, 3, 8.
        girls = Info.SelectedGirl is { Id: var first } ? [first, .. Info.Girls.Where(id => id != first)] : [.. Info.Girls];
        ShowPlace();
        visitGirlPanel.SetActive(true);
        rewardsPanel.SetActive(true);
        SetMainButton("visit_button", OnVisitButtonClick);
        // The index is already 0, so the first girl appears without sliding in; with no girls this
        // returns at once.
        TurnTo(0);
    }

    private void TurnTo(int index)
    {
        // Steps past either end are ignored; the list does not wrap round.
        if (index < 0 || index >= girls.Count)
            return;

        // She comes in from the side that the arrow points to.
        visitGirlGirlTransform.Owner.KillTweens();
        // Needs the old index, so currentGirlindex changes only afterwards. Going from 1 to 2
        // starts her one Sizes.Large to the right.
        visitGirlGirlTransform.Owner.Offset = new Vector2((index - currentGirlindex) * Sizes.Large, 0);
        visitGirlGirlTransform.Owner.ShiftTo(Vector2.Zero, 0.25f).Eased(Ease.OutCubic);

        currentGirlindex = index;
        arrowLeft.SetActive(index > 0);
        arrowRight.SetActive(index < girls.Count - 1);
        SetUpGirlData(girls[index]);
    }

    /// <summary>
    /// Serves both visiting and a locked zone with one girl.
    /// </summary>
    private void SetUpGirlData(int girlId)
    {
        SoundManager.Instance.StopReplica();
        // Cleared before the lookup, so an unknown id leaves an empty slot and not the previous
        // girl.
        visitGirlGirlTransform.Clear();
        if (Store.FindGirl(girlId) is not { } girl)
            return;

        visitGirlGirlTransform.Show(girl, AnimationData.Idle with { Locked = girl.State == GirlState.Locked });
        girlName.ShowKey(girl.Name);
        // Stars are asked for once her dates have reached their maximum.
        marks.Show(girl, stars: girl.CurrentDate >= girl.MaxDateCount);
        asleepSign.SetActive(girl.State == GirlState.NotAvaliable);
    }

    private void ShowPlace()
    {
        scene.SetActive(true);
        visitGirlImage.ShowZone(Info.ZoneData);
    }

    /// <summary>
    /// Shared by the states without a girl to visit. It gives the reason and turns the main button
    /// into a plain way out through OnCancel; showing the place itself is left to the caller.
    /// </summary>
    private void ShowNobody(string reasonKey)
    {
        scene.High(EmptySceneHeight);
        noGirlPanel.SetActive(true);
        rewardsPanel.SetActive(true);
        noGirlText.ShowKey(reasonKey);
        SetMainButton("ok_button", OnCancel);
    }

    private void SetMainButton(string key, Action click)
    {
        mainButtonText.ShowTitle(key);
        visitButton.SetClick(click);
    }
}
