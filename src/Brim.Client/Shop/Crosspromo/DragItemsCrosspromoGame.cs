/*
 * Runs a drag-and-drop game whose pieces come from a template. Each active item is observed by the
 * MagnetPoints, and a point that takes a drop calls back here. Both kinds of drop use the item up
 * and fill the next check mark, but only a correct one lowers the count kept in Run. When that
 * reaches zero, Finish locks the UI, waits and reports the win.
 */
using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>A mini game of giving a character the right things. It cannot be lost: a wrong thing is only used up.</summary>
[TemplateComponent]
public sealed class DragItemsCrosspromoGame : Component, ICrosspromoGame
{
    private const float FlightTime = 0.5f;
    private const float OutlineWidth = 14;

    [TemplateField] private readonly Image _characterGraphics = null!;
    [TemplateField] private readonly Sprite? _checkboxCorrect = null;
    [TemplateField] private readonly Sprite? _checkboxInorrect = null;
    [TemplateField] private readonly List<Image> _checkboxes = [];
    [TemplateField] private readonly Box _whiteBG = null!;
    private int _currentCheckboxIndex;

    /// <summary>1 on a screen of 9:16, and more on a taller one.</summary>
    private static float RESOLUTION_SCALE => Engine.Current.Screen.Size.Y / Screen.LeastUnitsHigh;

    private SceneObject Character => _characterGraphics.Owner;

    public void Run(Action onComplete)
    {
        Character.Scale = new Vector2(RESOLUTION_SCALE);
        var points = Owner.GetAllInChildren<MagnetPoint>().ToList();
        // The number of correct drops still needed: with two correct points, the second correct
        // drop wins.
        var missing = points.Count(point => point.IsCorrect);
        foreach (var point in points)
        {
            point.Initialize(OnCorrectDrop, OnIncorrectItem);
            foreach (var item in Owner.GetAllInChildren<DragableItem>().Where(item => item.Owner.IsActive))
                item.AddObserver(point);
        }

        void OnCorrectDrop(MagnetPoint.CallbackData drop)
        {
            OnCorrectItem(drop);
            // Compared with exactly zero, so that a further correct drop, which takes the count to
            // -1, cannot finish the game twice.
            if (--missing == 0)
                Finish(onComplete);
        }
    }

    private void Finish(Action onComplete)
    {
        UIManager.Instance.LockUI(true);
        Tween.Delay(1, () =>
        {
            if (!IsDestroyed)
                Log.Guard(onComplete);
            // Stands outside the check, so that a game destroyed during the wait does not leave
            // the UI locked.
            UIManager.Instance.LockUI(false);
        });
    }

    private void OnCorrectItem(MagnetPoint.CallbackData drop)
    {
        SoundManager.Instance.PlaySound("crosspromo_correct");
        var item = UseUp(drop.Item);
        item.MoveInWorldTo(drop.Point.Owner.WorldPosition, FlightTime);
        FillNextMark(_checkboxCorrect);

        // A drop may come while the last pulse is running. Resetting the scale makes the new pulse
        // start from, and return to, the base size.
        Character.KillTweens();
        Character.Scale = new Vector2(RESOLUTION_SCALE);
        Character.ScaleTo(RESOLUTION_SCALE * 1.05f, 0.1f).Looped(2, LoopType.PingPong);
    }

    private void OnIncorrectItem(MagnetPoint.CallbackData drop)
    {
        SoundManager.Instance.PlaySound("crosspromo_incorrect");
        var item = UseUp(drop.Item);
        item.RotateTo(720, FlightTime).OnComplete(item.Destroy);
        // When no mark is left, the item spins and shrinks where it was dropped.
        if (FillNextMark(_checkboxInorrect) is { } mark)
            item.MoveInWorldTo(mark.WorldPosition, FlightTime);

        // Restarts the flash from clear if the last one is still running.
        _whiteBG.Owner.KillTweens();
        _whiteBG.Alpha = 0;
        _whiteBG.SetActive(true);
        _whiteBG.FadeTo(1, 0.15f).Looped(2, LoopType.PingPong).OnComplete(() => _whiteBG.SetActive(false));

        Tween.Value(0, OutlineWidth, 0.2f, width => _characterGraphics.Outline = new Outline(Palette.Coral, width))
            .Looped(2, LoopType.PingPong).BoundTo(Owner);
    }

    /// <summary>
    /// Takes the item out of play before its flight. With HandleInput off, points that are notified
    /// later in the same drop ignore it, so only one point takes it. KillTweens stops the press
    /// scaling, which would work against the shrinking to 0.
    /// </summary>
    private static SceneObject UseUp(DragableItem dropped)
    {
        var item = dropped.Owner;
        dropped.HandleInput = false;
        dropped.RemoveFromOwner();
        item.KillTweens();
        item.ScaleTo(0, FlightTime);
        return item;
    }

    /// <returns>The mark, or null when all are filled.</returns>
    private SceneObject? FillNextMark(Sprite? sprite)
    {
        // The index moves on even past the end, where the lookup gives null: with three marks, a
        // fourth drop fills nothing and the game goes on.
        if (_checkboxes.ElementAtOrDefault(_currentCheckboxIndex++) is not { } mark)
            return null;

        (mark.Sprite, mark.Alpha) = (sprite, 0);
        mark.FadeTo(1, 0.3f);
        Tween.Sequence().Then(mark.Owner.ScaleTo(1.1f, 0.4f)).Then(mark.Owner.ScaleTo(1, 0.1f)).BoundTo(mark.Owner);
        return mark.Owner;
    }
}
