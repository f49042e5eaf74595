/*
 * Adapts the date slot to super dates, with stars for the level and an extra state for missing
 * items. Initialize turns the photo number into a super date level and finds its data. Refresh
 * shows progress only after the girl's ordinary dates are done, and OnDateActive then chooses
 * between playable and waiting for items. Without data the slot ignores Refresh.
 */
using Brim.Client.UI;

namespace Brim.Client.Girls.DateSlots;

/// <summary>One super date on a girl's track. It waits for her five dates, and then for the items that open it.</summary>
public sealed class UISuperDateButton : UIDateButton
{
    private SceneObject _noResources = null!, _stars = null!;
    private SuperDateStaticData? _currentSuperdate;

    public override void Initialize(Action<UIDateButton>? callback, GirlStaticData girl, List<PhotoStaticData> photos)
    {
        base.Initialize(callback, girl, photos);

        // The base has set photo number minus one. With five dates, photo 6 gives 5 and then 0,
        // the first super date.
        _buttonDateLevel -= StaticConsts.MAX_DATE_LEVEL;
        // Levels in the static data count from 1, hence the + 1 in the search. Outside the range
        // the data stays null.
        if (_buttonDateLevel is >= 0 and < StaticConsts.MAX_SUPER_DATE_LEVEL)
            _currentSuperdate = girl.SuperDateData.Find(level => level.Level == _buttonDateLevel + 1);
        else
            Log.Error("can't initialize superdate");
    }

    public override void Refresh()
    {
        if (_currentSuperdate is null)
            return;

        UpdateLabelsAndLayouts();
        Clear();
        // Until then the slot stays INACTIVE, with its stars already visible.
        if (_girl.CurrentDate >= StaticConsts.MAX_DATE_LEVEL)
            ShowProgress(_girl.CurrentSuperDate);
    }

    public override bool CanBeReplayed() => _buttonDateLevel == StaticConsts.MAX_SUPER_DATE_LEVEL - 1;

    public SuperDateStaticData? GetSuperdateData() => _currentSuperdate;

    protected override SceneObject Layout() =>
        Slot(
            Kit.Row(Star(), Star(), Star()).Gap(0).As(out _stars),
            Face(Surface.Card, Kit.Icon("gift", Sizes.Touch).Floating()).As(out _noResources).Hidden());

    protected override void Clear()
    {
        base.Clear();
        _noResources.SetActive(false);
    }

    protected override void OnDateActive()
    {
        // The date is next in turn, but it becomes ACTIVE only once its data says it is open.
        if (_currentSuperdate is { IsOpen: true })
        {
            base.OnDateActive();
            return;
        }

        State = DateButtonState.NO_RESOURCES;
        _noResources.SetActive(true);
    }

    /// <summary>
    /// Leaves out the base call, since this layout creates no number label. Level 0 lights one
    /// star, level 2 three; Clear does not touch them.
    /// </summary>
    protected override void UpdateLabelsAndLayouts()
    {
        foreach (var star in _stars.Children.Take(_buttonDateLevel + 1))
            star.SetActive(true);
    }

    private static SceneObject Star() => Kit.Icon("star", Sizes.Tiny).Hidden();
}
