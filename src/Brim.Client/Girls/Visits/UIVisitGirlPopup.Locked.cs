/*
 * Sets up the popup for a zone that is still locked or only announced. A locked zone shows the
 * girls it promises and its conditions, with the unlock button enabled once all are proven; until
 * then a tap brings up the same conditions as a tooltip. Both setup methods append rows without
 * clearing old ones, so Init runs just one of them, once.
 */
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Girls.Visits;

// A zone that is not open yet.
public sealed partial class UIVisitGirlPopup
{
    public bool CheckZoneConditions() => ZoneConditions.AreProven(Info.ZoneData);

    public void ShowTooltipZoneCondition() =>
        TooltipManager.Instance.ShowTooltip(string.Join("\r\n", Info.ZoneData.Conditions.Select(Describe)), visitButton.Owner);

    private static string Describe(ZoneOpenCondition condition)
    {
        if (condition.Type != ZoneOpenConditionType.DateCount)
            return Locale.Get(condition.LocalizationKey);

        // With a count of 10 and 7 dates held, 3 is worked into the text; from 10 dates on, the
        // ready text replaces it.
        var datesLeft = condition.Count - Store.Profile.CurrentDateCount;
        return datesLeft > 0 ? Locale.Format(condition.LocalizationKey, datesLeft) : Locale.Get("zone_ready_to_unlock");
    }

    private void SetupZoneLocked()
    {
        ShowPlace();
        scene.High(LockedSceneHeight);
        unlockZonePanel.SetActive(true);

        // A missing list counts as empty, and ids that match no girl are dropped.
        var promised = (ZoneInfo.UnlockedGirls ?? []).Select(id => Store.FindGirl(id)).OfType<GirlStaticData>().ToList();
        // Several girls share the line-up. Otherwise the selected girl goes before the promised
        // one, and with neither the place stays empty.
        if (promised.Count > 1)
            SetUpMultyGirlsData(promised);
        else if ((Info.SelectedGirl ?? promised.FirstOrDefault()) is { } only)
            SetUpGirlData(only.Id);

        var names = string.Join(", ", promised.Select(girl => Locale.Get(girl.Name)));
        unlockZoneText.ShowKey("location_and_girl_unlock", Locale.Get(ZoneInfo.TitleKey), names);
        unlockZoneText.SetActive(promised.Count > 0);
        foreach (var condition in Info.ZoneData.Conditions)
            conditionsTextTransform.AddChild(ConditionLine(Describe(condition), ZoneConditions.Judge(condition) == true));

        SetMainButton("unlock", OnConfirm);
        // Judged once, at opening. The invisible button gets the opposite state, so exactly one of
        // the two answers a tap.
        visitButton.IsInteractable = CheckZoneConditions();
        invisibleButton.SetActive(!visitButton.IsInteractable);
        invisibleButton.Clicked += ShowTooltipZoneCondition;
    }

    private void SetUpMultyGirlsData(List<GirlStaticData> girlsToUnlock)
    {
        foreach (var girl in girlsToUnlock)
        {
            lineUp.AddChild(Kit.Figure(out var slot, FigureCut.Hips).Flex());
            // Drawn as locked whatever her own state says.
            slot.Show(girl, AnimationData.Idle with { Locked = true });
        }
    }

    private void SetupAvailableSoon()
    {
        soonSign.SetActive(true);
        unlockZonePanel.SetActive(true);
        unlockZoneText.SetActive(false);
        conditionsTextTransform.AddChild(ConditionLine(Locale.Get("zone_available_soon"), isMet: false));
        // Sets the title alone: the button is disabled below and gets no click action.
        mainButtonText.ShowTitle("unlock");
        visitButton.IsInteractable = false;
    }
}
