using Brim.Client.UI;

namespace Brim.Client.Events.Puzzle;

/// <summary>The time that the puzzle event has left. It goes out of sight once that is over.</summary>
public sealed class PuzzleCountdown : View
{
    private Label timerText = null!;
    private SceneObject pill = null!;
    private int? shown;

    public void UpdateTimer()
    {
        var left = Standing.Current.UTCEndTime - Deadline.In(0);
        if (left == shown)
            return;

        shown = left;
        pill.SetActive(left >= 0);
        left = Math.Max(0, left);
        timerText.Text = Locale.Format("expires_in_title_with_hours", left / 3600, left / 60 % 60, left % 60);
    }

    protected override SceneObject Layout() => Kit.Row(Kit.Timer(out timerText).As(out pill));

    protected override void OnEnable() => UpdateTimer();

    protected override void OnUpdate() => UpdateTimer();
}
