using Brim.Client.UI.Pages;

namespace Brim.Client.Story.Quests;

/// <summary>Shows the quests as a window of their own.</summary>
public sealed class UIQuestsController() : UIPageController<UIQuestsWindow>(MenuButtonType.NormalQuests);
