/*
 * Shows the prizes of one group in a bubble at a given world position, over a touch area that
 * closes it. Init must come before Show: it fills the grid and keeps the cells in rewardElements.
 * Show then measures the bubble, blanks its contents and plays the opening, and ShowContents
 * reveals them once the bubble has its full size.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Shop;

/// <summary>A bubble with the prizes of one group, and marks on those that the player has.</summary>
public sealed class UIGatchaGroupTooltip : View, IToolTip
{
    private const float StepTime = 0.15f;
    private const float CellFadeTime = 0.5f;
    private const int Columns = 3;

    private Button closeButton = null!;
    private Label mainText = null!;
    private SceneObject mainRect = null!, tooltipWindow = null!, rewardsGrid = null!;
    private List<UIGatchaRewardItem> rewardElements = [];

    /// <summary>An element's size in the world, centred on its position.</summary>
    public static Rect RectTransformToScreenSpace(SceneObject rect) =>
        new(rect.WorldPosition - rect.WorldRect.Size / 2, rect.WorldRect.Size);

    public void Init(string text, GatchaRewardType rewardGroup, Vector2 position)
    {
        mainText.Text = text;
        mainRect.WorldPosition = position;
        closeButton.SetClick(Owner.Destroy);
        rewardElements = rewardsGrid.ShowRows(GatchaPrizes.Of(rewardGroup),
            (UIGatchaRewardItem cell, GatchaRewardInfo reward) => cell.Init(reward, reward.IsGained));
        // Two prizes give two columns and seven give three; an empty group still gives one,
        // because the lower bound is 1.
        rewardsGrid.Require<GridLayout>().Columns = Math.Clamp(rewardElements.Count, 1, Columns);
    }

    public void Show()
    {
        SetActive(true);
        // The fresh cells have to be laid out before the bubble is measured, and it has to be
        // measured before its scale drops to zero, or the shift would come from a wrong rectangle.
        Owner.LayOutNow();
        var shift = UITooltip.ShiftIntoScreen(tooltipWindow.WorldRect, Engine.Current.Screen.Bounds);

        (mainRect.Scale, mainText.Alpha) = (Vector2.Zero, 0);
        rewardElements.ForEach(cell => cell.Hide(0));
        // The bubble grows to 0.6 in 0.15 s, then to full size in another 0.15 s while it slides
        // into the screen, so the contents begin to appear at 0.3 s.
        Tween.Sequence()
            .Then(mainRect.ScaleTo(0.6f, StepTime))
            .Then(mainRect.ScaleTo(1, StepTime)).With(tooltipWindow.ShiftTo(shift, StepTime))
            .ThenCall(ShowContents)
            .BoundTo(Owner);
    }

    protected override SceneObject Layout() =>
        Kit.Area(
            Kit.Area().Touchable(out closeButton),
            Kit.Point(
                Kit.Panel(Surface.Bubble,
                    Kit.Text(out mainText, TextStyle.Heading),
                    Kit.Grid(Columns).Placed(Align.Center).As(out rewardsGrid))
                .Pin(0.5f, 0, new Vector2(0, Sizes.Small)).As(out tooltipWindow))
            .As(out mainRect));

    private void ShowContents()
    {
        mainText.Alpha = 1;
        rewardElements.ForEach(cell => cell.Show(CellFadeTime));
    }
}
