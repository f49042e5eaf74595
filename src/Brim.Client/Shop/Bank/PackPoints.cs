using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Shop;

/// <summary>The corner of a buy button that says how many puzzle-event points the pack earns, while it earns any.</summary>
public sealed class PackPoints : Component
{
    private UIBerryCountElement? berry;

    public void Show(float? points)
    {
        if (points is { } count)
            (berry ??= View.Create<UIBerryCountElement>(Owner)).SetCount(count);
        berry?.SetActive(points is not null);
    }
}
