using Brim.Client.Girls;
using Brim.Client.Girls.Visits;
using Brim.Client.Story.Dialogs;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Story.Map;

/// <summary>One place on the map: its name, its income and who is there, under clouds until it is unlocked.</summary>
public sealed partial class Zone(ZoneType type, ZonePlace place) : View, IMapZone
{
    private const float CoverFadeSeconds = 1;

    private Action<Zone, GirlStaticData?>? callback;
    private Tween? coverFade, highlightFlashing;

    public ZoneType Type => type;

    public ZoneData Data { get; private set; } = null!;

    /// <summary>The girls whom unlocking it introduces.</summary>
    public List<GirlStaticData> UnlockGirls => StaticData.Data.Girls.FindAll(girl =>
        Data.ZoneInfo.UnlockedGirls is [_, ..] ids ? ids.Contains(girl.Id) : girl.Id == Data.ZoneInfo.UnlockedGirl);

    public List<GirlMapElement> Girls => [.. girlRectTransform.GetAllInChildren<GirlMapElement>()];

    private bool IsUnlocking => !button.IsInteractable;

    public void Init(Action<Zone, GirlStaticData?> onClick)
    {
        callback = onClick;
        button.SetClick(OnZoneClick);
    }

    public void Refresh(List<int> girls)
    {
        var data = MainInterface.Instance.PlayerData.ZonesData.GetValueOrDefault(type);
        SetActive(data is not null);
        if (data is null)
            return;

        if (data != Data)
            profit.Initialize(Data = data);
        profit.SetActive(Data.IsAvaliable);
        profit.Refresh();
        if (!IsUnlocking && coverFade is null)
            coverGraphic.SetActive(!Data.IsAvaliable);

        ShowPlate(Locale.Get(Data.ZoneInfo.TitleKey), MapGameplayManager.Instance.CheckZoneAvaliability(Data));
        ShowGirls(girls);
        HideWarning();

        // The tutorial leads to the second zone in its own time, and a popup would get in its way.
        if (!Data.IsAvaliable && TutorialManager.Instance.IsTutorialFullComplete())
            HintOnce();
    }

    public bool CheckZoneConditions() => ZoneConditions.AreMet(Data);

    /// <summary>The padlock that throbs over a locked zone stays away: its hint and gold plate say that it can open.</summary>
    public void HideWarning() => warningSkeletonGraphic.SetActive(false);

    public void ShowUnlockZonePopup() => UIPopupManager.Instance.ShowPopup(GirlPopups.VisitGirlPopup,
        new VisitGirlPopupInfo(VisitGirlPopupType.Locked, Data, [], UnlockGirls.FirstOrDefault()),
            weight: 3, confirm: _ => Unlock());

    /// <summary>Asks the server to open the zone, and takes the player there to meet its first girl.</summary>
    public void Unlock()
    {
        if (IsUnlocking || Data.IsAvaliable)
            return;

        SoundManager.Instance.PlaySound("zone_unlock");
        button.IsInteractable = false;
        NewServerManager.Instance.UnlockZone((int)type, () => ShowOpenZoneAnimation(Arrive))
            .OnFailed(() => button.IsInteractable = true)
            .OnFailed(TutorialManager.Instance.StartOverIfWaiting);
    }

    /// <summary>The callback does not wait for the clouds to clear.</summary>
    public void ShowOpenZoneAnimation(Action? onCompleteCallback = null)
    {
        coverFade = coverGraphic.FadeTo(0, CoverFadeSeconds).OnComplete(() => coverGraphic.SetActive(false));
        coverGraphic.ScaleTo(1.3f, CoverFadeSeconds);
        onCompleteCallback?.Invoke();
    }

    public void OnZoneClick() => callback?.Invoke(this, null);

    public void OnGirlClick(GirlStaticData girl)
    {
        if (!IsUnlocking)
            callback?.Invoke(this, girl);
    }

    public void StartFlashing()
    {
        highlightFlashing?.Kill();
        flashImage.SetActive(true);
        flashImage.Alpha = 1;
        highlightFlashing = flashImage.FadeTo(0, 1).Looped(Tween.Forever, LoopType.PingPong);
    }

    private void Arrive()
    {
        button.IsInteractable = true;
        var mainData = MainInterface.Instance.PlayerData.MainData;
        mainData.Select(UnlockGirls.MinBy(girl => girl.Id) ?? mainData.SelectedGirl, Data);
        Owner.GetInParents<UIMapWindow>()?.Refresh();

        // A slow reply must not pull the player out of whatever was begun meanwhile.
        if (Owner.IsActiveInScene && Seam<IDateOffer>.Instance.HasEnergy && mainData.SelectedGirl is { } host
            && AssetBundleManager.Instance.IsGirlBaseConetntLoaded(host.Id))
        {
            DialogGameplayManager.Instance.ShowDialogScreen();
        }
        else if (Owner.IsActiveInScene)
        {
            TutorialManager.Instance.StartOverIfWaiting();
        }
    }

    private void HintOnce()
    {
        var (preferences, key) = (Engine.Current.Preferences, PreferenceKeys.ZoneUnlockHintDue(type));
        if (!CheckZoneConditions() || preferences.GetInt(key, 1) < 1)
            return;

        TooltipManager.Instance.ShowFloatingTooltip(
            Locale.Format("unlock_zone_tooltip_message", Locale.Get(Data.ZoneInfo.TitleKey)));
        preferences.SetInt(key, 0);
        preferences.Save();
        ShowUnlockZonePopup();
    }

    // The icons are kept while the same girls stay, or a refresh between press and release would lose the click.
    private void ShowGirls(List<int> ids)
    {
        List<GirlStaticData> present = [.. ids.Select(id => StaticData.Data.FindGirl(id)).OfType<GirlStaticData>()];
        if (!present.SequenceEqual(Girls.Select(icon => icon.Girl)))
        {
            girlRectTransform.DestroyChildren();
            foreach (var girl in present)
                Create<GirlMapElement>(girlRectTransform).Init(girl, OnGirlClick);
        }

        FitRow(present.Count);
        Girls.ForEach(icon => icon.Refresh());
    }
}
