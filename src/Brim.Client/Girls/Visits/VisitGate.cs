using Brim.Client.UI.Tooltips;

namespace Brim.Client.Girls.Visits;

/// <summary>What stands between the player and a girl's talk screen.</summary>
internal static class VisitGate
{
    /// <summary>The offer of a date, into which a first talk leads straight, so that it needs the energy for one.</summary>
    public static IDateOffer Dates => Seam<IDateOffer>.Instance;

    /// <summary>Goes ahead when her pictures are on the device, and otherwise asks the player to wait for them.</summary>
    public static void IfDownloaded(GirlStaticData girl, Action visit)
    {
        if (AssetBundleManager.Instance.IsGirlBaseConetntLoaded(girl.Id))
            visit();
        else
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("girl_not_downloaded_tooltip"));
    }
}
