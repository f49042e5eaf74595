using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>A running promotion's icon on the main menu. It counts down, and tells the server when the time is up.</summary>
public sealed class UIPromoElement : View
{
    private Button mainButton = null!;
    private Image icon = null!;
    private Label timer = null!;
    private SceneObject timerGO = null!;
    private Tween? timerDelayedCall;
    private bool isRequested;

    public PromoInfo Info { get; private set; } = null!;

    /// <summary>The icon of <paramref name="info"/> among the children of <paramref name="parent"/>, if it has one.</summary>
    public static UIPromoElement? In(SceneObject parent, PromoInfo info)
    {
        foreach (var child in parent.Children)
        {
            if (child.Get<UIPromoElement>() is { } icon && icon.Info == info)
                return icon;
        }

        return null;
    }

    public void Init(PromoInfo info, Action<PromoInfo> callback)
    {
        (Info, isRequested) = (info, false);
        mainButton.SetClick(() => callback(info));
        icon.Show(info.IconURL);
        if (info.DisablesAds)
            (icon.Owner.Offset, icon.Owner.Scale) = (new Vector2(0, -10), new Vector2(1.1f));

        // The girls' offers share one countdown, on the icon of their group.
        timerGO.SetActive(info.Type != PromoType.GirlPack && !info.DisablesAds);
        timer.Text = info.Countdown;
        timerDelayedCall?.Kill();
        timerDelayedCall = Owner.Every(1, UpdateTimer);
    }

    /// <summary>For a promotion whose icon is at an address rather than in a bundle.</summary>
    public IEnumerator<Wait> DownloadIcon() => icon.Download(Info.IconURL, then: () => SetActive(true));

    protected override SceneObject Layout() =>
        Kit.Column(Kit.Medallion(out icon), Kit.Timer(out timer, hasClock: false).As(out timerGO))
            .Gap(-20).Pressable(out mainButton);

    private void UpdateTimer()
    {
        timer.Text = Info.Countdown;
        if (Info.TimeToEnd > 0 || isRequested)
            return;

        isRequested = true;
        NewServerManager.Instance.UpdatePromo(Info.Id, hide: false);
    }
}
