using Brim.Client.UI.Pages;

namespace Brim.Client.UI.Profile;

/// <summary>Shows the profile page by itself.</summary>
public sealed class UIPersonalController() : UIPageController<UIPersonalWindow>(MenuButtonType.Skills);
