/*
 * Shows a locked zone with its conditions and confirms the unlocking. Init fills the popup and
 * enables the button by CheckConditions; a press goes through Spending to OnUnlockButtonClick,
 * which confirms only if the check still holds.
 */
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Story.Map;

/// <summary>A locked zone, and the girl who comes with it.</summary>
public sealed record UnlockZoneData(GirlStaticData? Girl, ZoneData Zone);

/// <summary>Lists what a zone asks for, and lets the player unlock it once all of that is done.</summary>
public sealed partial class UIUnlockZonePopup : UIBasePopup<UnlockZoneData>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        var (girl, zone) = Info;
        zoneTitle.Text = Locale.Get(zone.ZoneInfo.TitleKey);
        zonePicture.ShowZone(zone);
        openConditionsTransform.ShowRows<ZoneOpenCondition, UIZoneOpenCoditionElement>(
            zone.Conditions, (row, condition) => row.Init(condition));

        girlTransform.SetActive(girl is not null);
        unlockGirlIcon.Sprite = girl?.Icon;
        description.Text = girl is null
            ? Locale.Get(zone.ZoneInfo.DescriptionKey)
            : Locale.Format("location_and_girl_unlock", zoneTitle.Text, Locale.Get(girl.Name));

        // Set once, at opening; the press checks again, since the state may have changed while the
        // popup was open.
        unlockButton.IsInteractable = CheckConditions();
        unlockButton.Clicked += () => Spending.Press(unlockButton, OnUnlockButtonClick);
        closeButton.Clicked += OnCancel;
    }

    private void OnUnlockButtonClick()
    {
        if (CheckConditions())
            OnConfirm();
    }

    /// <summary>
    /// One condition of a type that the cards cannot judge keeps the button disabled, even if the
    /// zone's conditions are proven. With no conditions the second test passes, and AreProven alone
    /// decides.
    /// </summary>
    private bool CheckConditions() =>
        ZoneConditions.AreProven(Info.Zone) && Info.Zone.Conditions.TrueForAll(UIZoneOpenCoditionElement.CanJudge);
}
