namespace Brim.Client.UI.Tooltips;

/// <summary>Help that appears over every screen.</summary>
public interface IToolTip
{
    void Show();
}

/// <summary>The tooltip that names a group of the lucky draw's prizes, which the shop makes.</summary>
public interface IGatchaTooltips
{
    /// <summary>Makes the tooltip of the prizes of <paramref name="type"/> at <paramref name="position"/>, to be shown.</summary>
    IToolTip Open(GatchaRewardType type, Vector2 position);
}

/// <summary>Opens tooltips, and lets toasts rise one after another.</summary>
public sealed class TooltipManager : Singleton<TooltipManager>, ITooltips
{
    private const string OpenSound = "cloud_information_open";

    private readonly Stack<IToolTip> tooltips = new(50);
    private float timeToNextToast;

    private static SceneObject Root => UIManager.Instance.Owner;

    /// <summary>Shows a ready text in a bubble at <paramref name="anchor"/>, until the player taps.</summary>
    public void ShowTooltip(
        string text, SceneObject anchor, string? link = null, string? linkText = null, Action? callback = null)
    {
        var tooltip = Open<UITooltip>(Math.Max(SortingOrders.Tooltip, OrderOf(anchor) + 1));
        tooltip.Init(text, anchor, link, linkText, callback);
        tooltip.Show();
    }

    /// <summary>Queues a toast. All toasts live equally long, whatever <paramref name="duration"/> wishes.</summary>
    public void ShowFloatingTooltip(string text, float duration = UIFloatingTooltip.LifeTime)
    {
        var toast = Open<UIFloatingTooltip>();
        toast.Init(text);
        tooltips.Push(toast);
    }

    /// <summary>Hears of every gain and loss, and shows nothing: the counters already say it.</summary>
    public void ShowIncomeTooltip(string value, Sprite? sprite, float duration)
    {
    }

    /// <summary>The same, for a change and the id of its picture.</summary>
    public void ShowIncomeTooltip(int change, string iconId) =>
        ShowIncomeTooltip($"{change:+0;-0}", ResourceManager.Instance.GetResource<Sprite>(iconId), duration: 3);

    public void ShowGatchaGroupTooltip(GatchaRewardType type, Vector2 position) =>
        Seam<IGatchaTooltips>.Instance.Open(type, position).Show();

    protected override void OnUpdate()
    {
        if (timeToNextToast <= 0 && tooltips.TryPop(out var newest))
        {
            newest.Show();
            timeToNextToast = UIFloatingTooltip.LifeTime / 2;
        }

        timeToNextToast -= Time.Delta;
    }

    /// <summary>
    /// Makes a tooltip over every screen, with the sound of one opening. A tip opened from what lies above tips, such as the
    /// checkout, goes just above that instead, and stays under whatever lies higher still.
    /// </summary>
    internal static T Open<T>(int order = SortingOrders.Tooltip) where T : View, IToolTip, new()
    {
        SoundManager.Instance.PlaySound(OpenSound);
        return View.Create<T>(Root).Owner.Layered(order).Require<T>();
    }

    /// <summary>The order that <paramref name="piece"/> is drawn at: that of the nearest canvas above it that sets one.</summary>
    private static int OrderOf(SceneObject piece)
    {
        for (var at = piece; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { IsRunning: true, OverridesSorting: true } canvas)
                return canvas.SortingOrder;
        }

        return 0;
    }
}
