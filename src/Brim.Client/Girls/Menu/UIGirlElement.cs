/*
 * Shows a girl as a row in one of three forms: locked, asleep or open to a visit. Init works out
 * the form from her state and switches the parts of the row to match, so it can be called again
 * when the state changes. Only the open form has a next button, which hands the girl and her zone
 * to the callback.
 */
using Brim.Client.UI;

namespace Brim.Client.Girls.Menu;

/// <summary>A girl in a list: where she can be found, or why she cannot.</summary>
public sealed class UIGirlElement : View
{
    private Image girlIcon = null!, zoneBackground = null!;
    private Label girlName = null!, zoneTitle = null!, girlOpenConditions = null!;
    private SceneObject girlStatus = null!;
    private Button nextButton = null!;
    /// <summary>
    /// Both are unset until Init, which also wires the only click that reads them.
    /// </summary>
    private GirlStaticData girl = null!;
    private ZoneStaticData zone = null!;
    private Action<GirlStaticData, ZoneStaticData>? callback;

    public void Init(GirlStaticData girl, ZoneStaticData zone, Action<GirlStaticData, ZoneStaticData>? callback)
    {
        (this.girl, this.zone, this.callback) = (girl, zone, callback);
        // At most one of these is true; with both false the girl can be visited.
        var (isLocked, isAsleep) = (girl.State == GirlState.Locked, girl.State == GirlState.NotAvaliable);
        girlName.ShowKey(girl.Name);
        girlIcon.Sprite = girl.Icon;
        zoneBackground.SetActive(!isLocked);
        // A sleeping girl gets the same backdrop whatever her zone; otherwise zone id 2 gives
        // "girl_zone_2_bg".
        zoneBackground.Show(isAsleep ? "sleep_zone_bg" : $"girl_zone_{(int)zone.Id}_bg");

        girlOpenConditions.SetActive(isLocked);
        // The condition's key is read only for a locked girl.
        if (isLocked)
            girlOpenConditions.ShowKey(girl.OpenConditionKey);
        girlStatus.SetActive(isAsleep);
        // The zone's name and the asleep note exclude each other, and a locked girl shows neither.
        zoneTitle.SetActive(!isLocked && !isAsleep);
        zoneTitle.ShowKey(zone.TitleKey);
        nextButton.SetActive(!isLocked && !isAsleep);
        nextButton.SetClick(OnNextButtonClick);
    }

    private void OnNextButtonClick() => callback?.Invoke(girl, zone);

    protected override SceneObject Layout() =>
        Kit.Framed(out zoneBackground,
            Kit.Veil(),
            Kit.Row(
                Kit.Portrait(out girlIcon, Sizes.Cell),
                Kit.Column(
                    Kit.Text(out girlName, TextStyle.OutlinedHeading, Align.Start),
                    Kit.Text(out zoneTitle, TextStyle.Outlined, Align.Start),
                    Kit.Text("girl_asleep", TextStyle.Outlined, Align.Start).As(out girlStatus),
                    Kit.Text(out girlOpenConditions, TextStyle.LightNote, Align.Start))
                .Gap(0).Flex(),
                Kit.RoundButton("next", out nextButton, Tone.Teal))
            .Padded((Sizes.Gap, 0)))
        .High(Sizes.Large);
}
