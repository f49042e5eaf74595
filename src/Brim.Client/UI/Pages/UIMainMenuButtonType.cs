namespace Brim.Client.UI.Pages;

/// <summary>The pages of the main menu, numbered by their distance from the map.</summary>
public enum UIMainMenuButtonType
{
    Quest = -2,
    Photos = -1,
    Map = 0,
    Profile = 1,
    Shop = 2,
}
