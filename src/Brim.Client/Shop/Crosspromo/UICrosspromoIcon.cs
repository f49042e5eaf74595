/*
 * Offers a cross-promotion through a button that appears once the game's template has loaded.
 * Initialize finds the offer and starts the load, Appear sets the picture and the click, and Open
 * shows the game popup with OnPromoComplete as the step after a win.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

/// <summary>The way into a running cross-promotion. It stays hidden until the mini game has been downloaded.</summary>
public sealed class UICrosspromoIcon : View
{
    private Image _crosspromoImage = null!;
    private Button _button = null!;

    public void Initialize(int? crosspromoId)
    {
        // Hidden first, so that a null or unknown id, an ended offer or a failed load leaves no
        // icon behind.
        SetActive(false);
        if (crosspromoId is null)
            return;

        if (StaticData.Data.Crosspromo.Find(each => each.ID == crosspromoId) is not { } offer)
            MainLogger.LogFormat(LogErrorType.NotCriticalError, "There is no crosspromo with id {0}", crosspromoId);
        else if (offer.EndTime > StaticData.Data.Profile.UtcNow)
            ResourceManager.Instance.GetResourceAsync<Template>(offer.GameResourceId, game => Appear(offer, game));
    }

    protected override SceneObject Layout() => Kit.Medallion(out _crosspromoImage).Pressable(out _button).Hidden();

    private void Appear(CrosspromoData offer, Template? game)
    {
        // The load can end after the icon has been destroyed, or without a template.
        if (IsDestroyed || game is null)
            return;

        _crosspromoImage.Show(offer.IconResourceId);
        SetActive(true);
        _button.SetClick(() => Open(offer));
    }

    private void Open(CrosspromoData offer)
    {
        UICrosspromoGamePopup.Report(offer, AnalyticCrosspromoEvent.ActionType.OPENED);
        var info = new CrosspromoGamePopupInfo(offer, () => OnPromoComplete(offer));
        UIPopupManager.Instance.ShowPopup(ShopPopups.CrosspromoGamePopup, info, weight: 1);
    }

    private void OnPromoComplete(CrosspromoData offer)
    {
        // The icon may be gone by the time the game is won; the bundle is unloaded either way,
        // from the cache too, since the game will not be offered again from here.
        if (!IsDestroyed)
            SetActive(false);
        var bundle = ResourceManager.Instance.GetBaseResource<BaseResourceData>(offer.GameResourceId)?.Bundle;
        if (!string.IsNullOrEmpty(bundle))
            AssetBundleManager.Instance.UnloadBundle(bundle, removeCache: true);
    }
}
