using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Match3.Popups;

// What was won arrives piece by piece. The buttons work throughout: nobody has to sit through it.
public sealed partial class UIMatch3ResultPopup
{
    private const float FirstBeat = 0.3f;
    private const float Beat = 0.4f;
    private const float RewardBeat = 0.14f;
    private const float LastNumbersLand = 0.6f;
    private const int Confetti = 32;

    private bool isRevealed;

    /// <summary>The show waits until no other popup is in front.</summary>
    public override void Show()
    {
        base.Show();
        if (isRevealed)
            return;

        isRevealed = true;
        if (Info.IsWin && Match.VisualScore < Match.Score && !TutorialManager.Instance.HaveUncompletedTutorial())
            RevealAfterLastNumbers();
        else
            Reveal();
    }

    /// <summary>A quick server answers while the board still bursts, and the player has earned seeing the bar fill.</summary>
    private void RevealAfterLastNumbers()
    {
        Owner.With(out Group veil);
        (veil.Alpha, veil.CatchesPointer) = (0, false);
        veil.FadeTo(1, RewardBeat).After(LastNumbersLand).OnStart(Reveal).OnComplete(() => veil.CatchesPointer = true);
    }

    private void Reveal()
    {
        var time = FirstBeat;
        rays.SetActive(Info.IsWin);
        gloom.SetActive(!Info.IsWin);
        if (Info.IsWin)
        {
            leftPopper.Emit(Confetti);
            rightPopper.Emit(Confetti);
        }

        if (HasNewMark && marks.Newest is { } mark)
        {
            Stamp(mark, time);
            time += Beat;
        }

        if (HasNewPhoto)
        {
            girlTransform.Owner.ShiftTo(new Vector2(-Sizes.Large + Sizes.Gap, 0), Beat)
                .Eased(Ease.OutCubic).After(time - RewardBeat);
            photoPrint.PopIn(time).OnStart(() => SoundManager.Instance.PlaySound("photo_open"));
            time += Beat;
        }

        foreach (var (index, reward) in rewards.Index())
            reward.Owner.PopIn(time + index * RewardBeat).OnStart(() => SoundManager.Instance.PlaySound("element_click"));
    }

    /// <summary>Drops the new heart or star onto its empty place.</summary>
    private void Stamp(Image mark, float after)
    {
        var earned = mark.Sprite;
        mark.Show(IsSuperDate ? StaticConsts.STAR_EMPTY_DIALOG : StaticConsts.HEART_EMPTY);
        Tween.Delay(after, () =>
        {
            (mark.Sprite, mark.Owner.Scale) = (earned, new Vector2(2.6f));
            mark.Owner.ScaleTo(1, Beat).Eased(Ease.OutBack);
            mark.Owner.AddChild(Kit.Confetti(out var burst, "sparkle").At(0.5f, 0.5f));
            (burst.Direction, burst.Speed, burst.Lifetime) = ((0, 360), (300, 700), (0.5f, 0.9f));
            burst.Emit(14);
            SoundManager.Instance.PlaySound("girl_upgrade");
        }).BoundTo(mark.Owner);
    }
}
