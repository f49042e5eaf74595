/*
 * Shows a comic page either complete, with bubbles that a tap toggles, or as a sequence of fades.
 * For playback, Init sorts the items, makes their images transparent and runs DoAction, which
 * starts the next item through Animate. Taps call DoAction too, and so does MoveOn after a timed
 * item's pause. These paths share the index of the next item and the one current tween, so a
 * change to either affects both taps and timing.
 */
using Brim.Client.UI;

namespace Brim.Client.Girls.Comics;

/// <summary>A page of a comic: whole at once as a photo, or played one item after another.</summary>
[TemplateComponent]
public sealed class UIComicsElement : Component
{
    [TemplateField] private readonly List<ComicsItemInfo> items = [];
    [TemplateField] private readonly Button button = null!;

    private List<ComicsItemInfo> orderedItems = [];
    /// <summary>
    /// Index of the next item to start, not of the running one, because DoAction raises it before
    /// it animates.
    /// </summary>
    private int currentActiveItemIndex;
    /// <summary>
    /// The running fade, or the pause that follows a timed item's fade.
    /// </summary>
    private Tween? currentAnimation;
    private Action? callback;
    private bool isBublesShowed;

    /// <summary>Shows every panel. A tap then hides the bubbles, and brings them back.</summary>
    public void SetForPhoto()
    {
        foreach (var item in items)
        {
            item.Image?.Color = Color.White;
            ShowPicture(item);
        }

        // Also resets the flag, so that the first tap hides the bubbles even if the page was used
        // before.
        SetBubbles(true);
        button.SetClick(ShowBubles);
    }

    public void ShowBubles() => SetBubbles(!isBublesShowed);

    /// <summary>
    /// Plays one chapter after running through those before it, or with <see cref="ComicsGroup.NONE"/> all of them.
    /// </summary>
    public void Init(Action? onEnded, ComicsGroup group)
    {
        callback = onEnded;
        // An empty page leaves here: no click handler is set and the callback does not run.
        if (items.Count == 0)
            return;

        currentActiveItemIndex = 0;
        orderedItems =
            [.. items.Where(item => group == ComicsGroup.NONE || item.ComicsGroup <= group).OrderBy(item => item.Order)];
        // Goes through all items, not only the ordered ones, so that panels of later chapters are
        // blank too. Text is cleared only where it will fade in; other labels keep their alpha.
        foreach (var item in items)
        {
            item.Image?.Color = Color.White.WithAlpha(0);
            if (item.Action == ComicsAction.TextAppear)
                item.Text?.Alpha = 0;
        }

        button.SetClick(() => DoAction(forceSkip: false));
        // The Order of the chapter's first item serves as the number of items to skip, which holds
        // while Order counts from 0 without gaps. If the chapter starts at Order 3, three forced
        // calls run items 0 to 2, and the last call turns to item 3. A chapter without items gives
        // 0.
        var earlier = group == ComicsGroup.NONE ? 0 : orderedItems.Find(item => item.ComicsGroup == group)?.Order ?? 0;
        for (var skipped = 0; skipped < earlier; skipped++)
            DoAction(forceSkip: true);
        DoAction(forceSkip: false);
    }

    /// <summary>Moves on, unless the running item is followed by one that comes by itself.</summary>
    public void DoAction(bool forceSkip)
    {
        if (IsDestroyed)
            return;

        var next = orderedItems.ElementAtOrDefault(currentActiveItemIndex);
        if (currentAnimation is { IsDone: false } running)
        {
            if (next is null)
            {
                DoActionAnimationWrapper();
                return;
            }

            // The next item's flag decides whether a tap may cut the running one short; the
            // running item's own BY_TIME flag decides whether it moves on by itself.
            if (!forceSkip && !next.ControlType.HasFlag(ComicsControlType.BY_TAP))
                return;

            // Completing a fade jumps it to its end value. For a timed item it also runs the
            // completion handler, which puts a new pause into currentAnimation.
            running.Complete();
            if (orderedItems.ElementAtOrDefault(currentActiveItemIndex) != next)
                return; // It was a pause, whose end has started the next item.
            // Drops that new pause, which would otherwise call MoveOn later and advance the page a
            // second time.
            currentAnimation.Kill();
        }

        if (next is null)
            return;

        currentActiveItemIndex++;
        Animate(next);
    }

    /// <summary>Ends the playback and takes the page away.</summary>
    public void DoActionAnimationWrapper()
    {
        Owner.Destroy();
        callback?.Invoke();
    }

    private static void ShowPicture(ComicsItemInfo item)
    {
        if (item.ResourceKey != "")
            item.Image?.Show(item.ResourceKey);
    }

    private void SetBubbles(bool areShown)
    {
        isBublesShowed = areShown;
        foreach (var item in items.Where(item => item.Type == ComicsElementType.Bubble))
            item.Target?.SetActive(areShown);
    }

    /// <summary>
    /// Starts an item's picture, voice and fade. The fade is chosen by Action, and its tween
    /// becomes the one that DoAction checks.
    /// </summary>
    private void Animate(ComicsItemInfo item)
    {
        ShowPicture(item);
        if (item is { Type: ComicsElementType.Bubble, ResourceKey: not "" })
            SoundManager.Instance.PlayReplica(item.ResourceKey.Replace("bubble", "replica", StringComparison.Ordinal), true);

        (Graphic? Graphic, float End) fade = item.Action switch
        {
            ComicsAction.Appear or ComicsAction.FastAppear => (item.Image, 1),
            ComicsAction.Hide => (item.Image, 0),
            ComicsAction.TextAppear => (item.Text, 1),
            ComicsAction.TextHide => (item.Text, 0),
            _ => (null, 0),
        };
        // Also leaves when the item lacks the image or label that its action fades; then no tween
        // starts and no follow-up is scheduled.
        if (fade is not ({ } graphic, var end))
            return;

        // The start is the opposite of the end: appearing runs from 0 to 1, hiding from 1 to 0.
        currentAnimation = Tween.Value(1 - end, end, item.Duration, alpha => graphic.Alpha = alpha).BoundTo(Owner);
        if (item.ControlType.HasFlag(ComicsControlType.BY_TIME))
            currentAnimation.OnComplete(() => currentAnimation = Tween.Delay(item.Offset, MoveOn).BoundTo(Owner));
    }

    private void MoveOn()
    {
        // Cleared first, so that DoAction sees nothing running and starts the next item without
        // asking whether it allows taps.
        currentAnimation = null;
        DoAction(forceSkip: false);
    }
}
