using Brim.Client.UI;
using Brim.Client.UI.Pages;

namespace Brim.Client.Girls.Phone;

/// <summary>Shows the phone by itself, and keeps it true to the model meanwhile.</summary>
public sealed class UIPhoneController() : UIPageController<UIPhoneWindow>(MenuButtonType.Photos)
{
    protected override void InitWindow(UIPhoneWindow window)
    {
        base.InitWindow(window);
        window.Owner.Add(new ModelFollower(window.Refresh));
    }
}
