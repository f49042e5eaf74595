using Brim.Client.UI.Popups;

namespace Brim.Client.UI.Pages;

/// <summary>The strip of the main menu's pages, which slides from one to another.</summary>
/// <param name="leftSidePrefabs">What makes the pages left of the middle one, nearest first.</param>
/// <param name="rightSidePrefabs">The same on the right.</param>
public sealed class SubwindowManager(Func<SubWindow?>[] leftSidePrefabs, Func<SubWindow?>[] rightSidePrefabs) : Component
{
    private const float SCREEN_WIDTH = 1080;
    private const float SlideTime = 0.5f;

    private readonly Dictionary<int, SubWindow> _windowInstances = new(4);
    private readonly SwipeHandler _swipeHandler = new();
    private int _currentSubwindowIndex;
    private bool _isInMove;

    /// <summary>Raised as a slide begins, with the page that is coming.</summary>
    public event Action<UIMainMenuButtonType>? OnSwipeHandledEvent;

    public UIMainMenuButtonType CurrentPage => (UIMainMenuButtonType)_currentSubwindowIndex;

    public bool IsScrollAvailable => UIPopupManager.Instance.CurrentPopups.Count == 0;

    /// <summary>
    /// Starts on <paramref name="menuWindow"/>, which is already on the strip, and makes the other pages bit by bit.
    /// </summary>
    public void Initialize(SubWindow menuWindow)
    {
        Owner.Add(_swipeHandler).OnSwipeHandledX += direction => HandleSwipe(direction, 1);
        OnResized();
        _windowInstances[_currentSubwindowIndex] = menuWindow;
        AsyncUtil.Execute(SpawnAhead());
    }

    /// <summary>Slides to a page and selects a tab of it. False, and no tab, for the page that is already there.</summary>
    public bool ShowSubwindow(UIMainMenuButtonType btnType, MenuButtonType tab = MenuButtonType.DEFAULT)
    {
        var distance = (int)btnType - _currentSubwindowIndex;
        if (distance == 0 || !HandleSwipe(distance > 0 ? Direction.LEFT : Direction.RIGHT, Math.Abs(distance)))
            return false;

        if (tab != MenuButtonType.DEFAULT)
            ShowTab(tab);
        return true;
    }

    /// <summary>Selects a tab of the current page.</summary>
    public void ShowTab(MenuButtonType tab)
    {
        _windowInstances[_currentSubwindowIndex].SetTab(tab);
        _windowInstances[_currentSubwindowIndex].Refresh();
    }

    /// <summary>Moves by so many pages. However far that is, the new page comes in from right beside the old one.</summary>
    public bool HandleSwipe(Direction swipeDirection, int swipeCount)
    {
        var target = _currentSubwindowIndex - (int)swipeDirection * swipeCount;
        if (!IsScrollAvailable || _isInMove || target < -leftSidePrefabs.Length || target > rightSidePrefabs.Length)
            return false;

        if (SpawnWindow(_currentSubwindowIndex) is not { } previous || SpawnWindow(target) is not { } next)
            throw new InvalidOperationException("one of windows was null! Unexpected behaviour");

        var slide = new Vector2((int)swipeDirection * SCREEN_WIDTH, 0);
        (_currentSubwindowIndex, _isInMove) = (target, true);
        next.Owner.Offset = previous.Owner.Offset - slide;
        next.SetActive(true);
        Owner.ShiftTo(Owner.Offset + slide, SlideTime).Eased(Ease.OutCubic).OnComplete(() =>
        {
            previous.SetActive(false);
            _isInMove = false;
        });
        next.Refresh();
        OnSwipeHandledEvent?.Invoke(CurrentPage);
        return true;
    }

    /// <summary>Refreshes the pages in view. The others catch up as they slide in.</summary>
    public void Refresh()
    {
        foreach (var page in _windowInstances.Values.Where(page => page.Owner.IsActive).ToArray())
            page.Refresh();
    }

    protected override void OnResized() => _swipeHandler.Initialize(Engine.Current.Screen.Width / 2);

    private IEnumerator<Wait> SpawnAhead()
    {
        for (var distance = 1; distance <= Math.Max(leftSidePrefabs.Length, rightSidePrefabs.Length); distance++)
        {
            foreach (var index in new[] { distance, -distance })
            {
                yield return Wait.NextFrame;
                if (!Owner.IsDestroyed && !Engine.Current.HasQuit)
                    SpawnWindow(index);
            }
        }
    }

    private SubWindow? SpawnWindow(int index)
    {
        if (_windowInstances.TryGetValue(index, out var page))
            return page;

        page = (index < 0 ? leftSidePrefabs : rightSidePrefabs).ElementAtOrDefault(Math.Abs(index) - 1)?.Invoke();
        if (page is not null)
            Owner.AddChild((_windowInstances[index] = page).Owner.Hidden());
        return page;
    }
}
