/*
 * Fills the popup from the girl's data and leads on to a talk with her. Confirming passes an
 * energy gate and then a download gate, and the popup closes as confirmed only after both.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Girls.Visits;

/// <summary>Introduces a girl who came as a reward, and offers to go and meet her.</summary>
public sealed partial class UINewGirlPopup : UIBasePopup<GirlStaticData>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        // Without a known home zone, backdrop and zone name are left unset.
        if (StaticData.Data.FindZone(Info.DefaultZone) is { } home)
        {
            zoneBackground.Show(home.BackgroundResId);
            zoneName.ShowKey(home.TitleKey);
        }

        girlName.ShowKey(Info.Name);
        description.ShowKey($"girl_{Info.Id}_description");
        girlTransform.ShowStill(Info.Id);
        confetti.Emit(40);

        closeButton.Clicked += OnCancel;
        visitButton.Clicked += OnConfirm;
    }

    public override void OnConfirm() => VisitGate.Dates.IfEnergy(Visit);

    private void Visit() => VisitGate.IfDownloaded(Info, () =>
    {
        var (map, mainData) = (Seam<IMap>.Instance, MainInterface.Instance.PlayerData.MainData);
        // The zone where she is now comes before her usual one. The selection precedes OpenTalk,
        // which is given no girl.
        mainData.Select(Info, map.FindGirlInZone(Info.Id) ?? map.GetGirlZone(Info));
        UIManager.Instance.HideAllWindows();
        Seam<IDialogs>.Instance.OpenTalk(null);
        base.OnConfirm();
    });
}
