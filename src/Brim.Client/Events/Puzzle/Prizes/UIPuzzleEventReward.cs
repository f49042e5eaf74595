using Brim.Client.UI;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Events.Puzzle.Prizes;

/// <summary>A girl as a prize, who gives her name when she is tapped.</summary>
public sealed class UIPuzzleEventReward : View
{
    private Image rewardIcon = null!;
    private UITooltipButton button = null!;

    public void Init(GirlStaticData girlInfo)
    {
        rewardIcon.Sprite = girlInfo.Icon;
        button.SetTooltipId(girlInfo.Name);
    }

    protected override SceneObject Layout() => Kit.Portrait(out rewardIcon).Explained(out button);
}
