using Brim.Client.Girls;
using Brim.Client.Girls.Visits;
using Brim.Client.Story.Dialogs;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Story.Map;

/// <summary>The town at this time of day, with its six zones.</summary>
public sealed partial class UIMapWindow : SubWindow
{
    private const float ScrollLead = 0.08f;

    /// <summary>The name of the scroll view that a town too long for the screen would lie in; other lists scroll too.</summary>
    public const string TownScrollName = "Town";

    /// <summary>How long after the start-up the figures of the girls on the map are read, to leave it the processor.</summary>
    private const float FiguresLead = 1;

    private Routine? readingFigures;

    public IReadOnlyList<Zone> Zones => zones;

    /// <summary>Whether scrolling looks for the selected girl rather than the newest.</summary>
    public bool ScrollToLastPlayedGirl { get; set; } = true;

    public static string PictureOf(DayTimeType time) => $"new_map_{time.ToString().ToLowerInvariant()}_0";

    /// <summary>Hands every zone the menu's answer to a press on it, and draws the town. Without a menu, nothing.</summary>
    public void Init(UIMainMenuController? controller)
    {
        if (controller is null)
            return;

        foreach (var zone in zones)
            zone.Init(controller.OnZoneClick);
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        town.Show(PictureOf(StaticData.Data.Profile.TimeOfDay));
        foreach (var zone in zones)
            zone.Refresh(MapGameplayManager.Instance.GetGirlsAtZone(zone.Type));
        readingFigures ??= StartRoutine(ReadFiguresAhead());
    }

    /// <summary>Offers a visit to an open zone, or the unlocking of a locked one. The girl is given if it was her icon.</summary>
    internal static void OnZoneClick(IMapZone zone, GirlStaticData? girl)
    {
        var status = MapGameplayManager.Instance.CheckZoneAvaliability(zone.Data);
        if (!zone.Data.IsAvaliable)
        {
            Offer(new VisitGirlPopupInfo(status, zone.Data, [], zone.UnlockGirls.FirstOrDefault()), zone.Unlock);
        }
        else if (girl is { State: GirlState.NotAvaliable })
        {
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Format("sleeping_girl_tooltip", Locale.Get(girl.Name)));
        }
        else
        {
            var present = MapGameplayManager.Instance.GetGirlsAtZone(zone.Type);
            girl ??= present is [var first, ..] ? StaticData.Data.FindGirl(first) : null;
            Offer(new VisitGirlPopupInfo(status, zone.Data, present, girl), DialogGameplayManager.Instance.ShowDialogScreen);
        }

        static void Offer(VisitGirlPopupInfo visit, Action accept) =>
            UIPopupManager.Instance.ShowPopup(GirlPopups.VisitGirlPopup, visit, weight: 1, confirm: _ => accept());
    }

    public override void SetTab(MenuButtonType tab)
    {
    }

    /// <summary>For a town too long for the screen: glides to a girl's part of it.</summary>
    public void ScrollToGirl(int id)
    {
        if (Owner.Find(TownScrollName)?.Get<ScrollView>() is not { } scroll)
            return;

        UIManager.Instance.LockUI(true);
        Tween.Value(0, GetScrollvalue(id), 1, height => scroll.Progress = 1 - height).After(0.2f)
            .OnComplete(() => UIManager.Instance.LockUI(false));
    }

    /// <summary>How far up the town a girl is, from 0 to 1. A negative index asks for the selected or the newest girl.</summary>
    public float GetScrollvalue(int forceGirlIndex)
    {
        var girls = StaticData.Data.Girls;
        var selected = ScrollToLastPlayedGirl ? MainInterface.Instance.PlayerData.MainData.SelectedGirl : null;
        var index = forceGirlIndex >= 0 ? forceGirlIndex
            : (selected ?? girls.FindLast(girl => girl.State != GirlState.Locked))?.Id - 1 ?? 0;
        return girls.Count < 2 ? 0 : Math.Clamp((float)index / (girls.Count - 1) - ScrollLead, 0, 1);
    }

    /// <summary>The girls on the map are those whom a press shows next, in the visit's popup and then the talk.</summary>
    private IEnumerator<Wait> ReadFiguresAhead()
    {
        yield return Wait.Until(() => MainInterface.Instance.IsLoadingComplete);
        yield return Wait.RealSeconds(FiguresLead);
        foreach (var zone in zones)
            MapGameplayManager.Instance.GetGirlsAtZone(zone.Type).ForEach(FigureSlot.ReadAhead);
    }
}
