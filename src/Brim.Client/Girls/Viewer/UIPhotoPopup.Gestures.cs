/*
 * Turns the polled pointer into page turns and closing. OnUpdate opens a Swipe on a press, Follow
 * moves the pages with it, and Release picks a turn, a dismissal or a glide back. All movement
 * goes through PlacePages, which records the offset in shift so that Glide can start from wherever
 * the pages are. lockInput blocks gestures during a glide, isClosing from the first cancel on.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Girls.Viewer;

// Sideways turns the page and downwards closes.
public sealed partial class UIPhotoPopup : IDragHandler
{
    private const float PagePitch = 1130;
    private const float TweenTime = 0.2f;
    private const float Resistance = 0.25f;

    private Swipe? swipe;
    private Vector2 shift;
    private bool lockInput;
    private bool isClosing;

    private static Vector2 ScreenSize => Engine.Current.Screen.Size;

    private bool TakesGestures =>
        Photo is not null && !lockInput && !isClosing && !Info.lockPhoto && !TutorialManager.Instance.IsTutorialActive;

    /// <summary>Lets the photo fall off the screen, and only then closes.</summary>
    public override void OnCancel()
    {
        if (isClosing)
            return;

        // Set before the glide: it keeps PlacePages from overwriting the fade and Abandon from
        // pulling the photo back. OnDestroy also reads it to release the UI lock taken here.
        isClosing = true;
        UIManager.Instance.LockUI(true);
        opacity.FadeTo(0, TweenTime);
        Glide(shift with { Y = -ScreenSize.Y }, base.OnCancel);
    }

    // The pointer is polled. Taking the drag only keeps a swipe from also tapping the bubble or the comic under it.
    void IDragHandler.OnDrag(PointerEvent pointer)
    {
    }

    protected override void OnUpdate()
    {
        var input = Engine.Current.Input;
        if (!TakesGestures)
        {
            // Runs every frame while gestures are off, but does nothing once swipe is null, so a
            // glide under way is left alone.
            Abandon();
            return;
        }

        if (input.WasPressed)
            swipe ??= new Swipe(input.PressPosition);
        if (swipe is not { } current)
            return;

        current.MoveTo(input.Position);
        Follow(current);
        if (input.WasReleased)
            Release(current);
    }

    protected override void OnFocusChanged(bool hasFocus) => Abandon();

    protected override void OnLateUpdate() =>
        UIManager.Instance.CoverWindows(opacity.Alpha >= 1 && shadow.Alpha >= 1 && !TutorialManager.Instance.IsTutorialActive);

    protected override void OnDisable()
    {
        Abandon();
        UIManager.Existing?.CoverWindows(false);
    }

    protected override void OnDestroy()
    {
        if (isClosing)
            UIManager.Existing?.LockUI(false);
    }

    private void Follow(Swipe current)
    {
        // Where no page is available the drag is damped: 200 units of travel move the pages 50.
        if (current.Axis == SwipeAxis.Sideways)
            PlacePages(new Vector2(current.Travel.X * (IsAvailable(currentPhotoIndex + current.Step) ? 1 : Resistance), 0));
        else if (current.Axis == SwipeAxis.UpOrDown)
            PlacePages(new Vector2(0, Math.Min(0, current.Travel.Y)));
    }

    private void Release(Swipe released)
    {
        var target = currentPhotoIndex + released.Step;
        if (released.Dismisses(ScreenSize))
        {
            swipe = null;
            OnCancel();
        }
        else if (released.TurnsPage(ScreenSize) && IsAvailable(target))
        {
            // Cleared before the glide. Otherwise the next OnUpdate, finding input locked, would
            // call Abandon and replace the turn with a glide back.
            swipe = null;
            Glide(new Vector2(-released.Step * PagePitch, 0), () => Turn(released.Step));
        }
        else
        {
            Abandon();
            // Even a short swipe towards a photo beyond the unlocked ones offers more slots: with
            // 5 photos and 3 unlocked, going on from index 2 gives target 3.
            if (released.Axis == SwipeAxis.Sideways && target >= UnlockedPages && target < photos.Count)
                Info.buySlotsAction?.Invoke();
        }
    }

    /// <summary>Ends the swipe, if there is one, back on the page that it began on.</summary>
    private void Abandon()
    {
        if (swipe is { Axis: not SwipeAxis.None } && !isClosing)
            Glide(Vector2.Zero);
        swipe = null;
    }

    private void Turn(int step)
    {
        // Index and ring must both move before FillPages reads them. The neighbour has already
        // glided to the middle, so resetting the offset to zero causes no jump.
        currentPhotoIndex += step;
        photoContentIndex = photoContentIndex.Turned(step);
        FillPages();
    }

    private void Glide(Vector2 end, Action? then = null)
    {
        lockInput = true;
        pages.KillTweens();
        Tween.Of(pages, TweenTime, () => shift, (start, progress) => PlacePages(Vector2.Lerp(start, end, progress)))
            .Eased(Ease.OutCubic).OnComplete(() => lockInput = false).OnComplete(then);
    }

    private void PlacePages(Vector2 to)
    {
        shift = to;
        for (var side = -1; side <= 1; side++)
            Page(side).Owner.Offset = to + new Vector2(side * PagePitch, 0);
        // Dragging down fades the viewer: at -480 on a screen 1920 high, alpha is 0.75.
        if (!isClosing)
            opacity.Alpha = 1 + to.Y / ScreenSize.Y;
    }
}
