using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;

namespace Brim.Harness;

/// <summary>Getting about the main menu, and to the days on which its offers run.</summary>
public static class Browsing
{
    /// <summary>Presses a page's button, and waits for the slide to end.</summary>
    public static HeadlessGame OpenPage(this HeadlessGame game, UIMainMenuButtonType page) =>
        game.Press(game.WaitFor<UIMainMenuButton>(button => button.Type == page)).Run(0.6f);

    /// <summary>Makes it so many days since the player arrived, with that day's popups already seen.</summary>
    public static void MoveToDay(this Play play, int day)
    {
        play.Player.FirstDay = play.Now - TimeSpan.FromDays(day);
        play.CatchUp();
        Saves.PopupsSeen(play);
    }
}
