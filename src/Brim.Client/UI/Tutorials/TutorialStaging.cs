using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;

namespace Brim.Client.UI.Tutorials;

/// <summary>
/// Leads from the main menu to the screen on which a tutorial begins. The features whose screens those are register the way
/// there as the game starts; the kit leads only to its own profile page.
/// </summary>
public static class TutorialStaging
{
    /// <summary>The girl whom the first lessons are about.</summary>
    public const int Mara = 1;

    private static readonly Dictionary<TutorialType, Action> Stages = [];

    /// <summary>Has <paramref name="stage"/> lead to the start of <paramref name="type"/>, if it can.</summary>
    public static void Register(TutorialType type, Action stage) => Stages[type] = stage;

    public static void Prepare(TutorialType type)
    {
        if (type == TutorialType.UpgradeUserSkill)
            UIManager.Instance.RefreshWindow<UIMainMenuController, UIMainMenuButtonType>(UIMainMenuButtonType.Profile);
        else
            Stages.GetValueOrDefault(type)?.Invoke();
    }

    /// <summary>Makes <paramref name="girl"/> the one of the lesson, in the first zone.</summary>
    public static void Select(GirlStaticData girl)
    {
        var session = MainInterface.Instance.PlayerData;
        session.MainData.Select(girl, session.ZonesData.GetValueOrDefault(ZoneType.Zone1));
    }
}
