using Brim.Client.UI.Tooltips;

namespace Brim.Client.Girls.DateSlots;

/// <summary>Takes over the button beside it, whose content is not ready yet, and has it say so.</summary>
public sealed class EndButton : Component
{
    protected override void OnStart() =>
        Owner.Require<Button>().SetClick(() => TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("available_soon_tooltip")));
}
