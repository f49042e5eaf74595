using Brim.Client.UI;

namespace Brim.Client.Events.Timed;

/// <summary>A running event's icon on the main menu. It counts down, and leaves when the time is up.</summary>
public sealed class UIEventElement : View
{
    private Button mainButton = null!;
    private Image icon = null!;
    private Label timer = null!;
    private EventInfo info = null!;
    private Action<EventInfo>? callback;
    private Tween? timerDelayedCall;

    /// <summary>The icon of <paramref name="info"/> among the children of <paramref name="parent"/>, if it has one.</summary>
    public static UIEventElement? In(SceneObject parent, EventInfo info)
    {
        foreach (var child in parent.Children)
        {
            if (child.Get<UIEventElement>() is { } icon && icon.info == info)
                return icon;
        }

        return null;
    }

    public void Init(EventInfo eventInfo, Action<EventInfo> onClick)
    {
        (info, callback) = (eventInfo, onClick);
        mainButton.SetClick(OnIconClick);
        icon.Show(info.IconURL);
        UpdateTimer();
        timerDelayedCall?.Kill();
        timerDelayedCall = Owner.Every(1, UpdateTimer);
    }

    /// <summary>For an event whose icon is at an address rather than in a bundle.</summary>
    public IEnumerator<Wait> DownloadIcon() => icon.Download(info.IconURL, then: () => SetActive(true));

    protected override SceneObject Layout() =>
        Kit.Column(Kit.Medallion(out icon), Kit.Timer(out timer, hasClock: false)).Gap(-20).Pressable(out mainButton);

    private void OnIconClick() => callback?.Invoke(info);

    private void UpdateTimer()
    {
        timer.Text = TimeSpanUtil.Clock(info.TimeToEnd);
        SetActive(info.TimeToEnd > 0);
    }
}
