using Brim.Backend;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Harness;

namespace Brim.Workbench.Benchmarks;

/// <summary>The main menu at rest, and while its pages and a popup open for the first time.</summary>
internal sealed class MenuBenchmark : IBenchmark
{
    private const float SecondsUntilAssetsAreReleased = 11;

    public IEnumerable<Figure> Measure(Bench bench)
    {
        // The first game only has the runtime compile the code.
        using (var rehearsal = Start())
            bench.Frames(rehearsal, () => Browse(rehearsal));

        using var game = Start();
        bench.Warm(game.Engine);
        var rest = bench.Frames(game, () => game.Run(SecondsUntilAssetsAreReleased));
        var opening = bench.Frames(game, () => Browse(game));

        yield return bench.MedianFrame("Main menu: median frame", rest);
        yield return bench.LongestFrame("Main menu: longest frame as assets are released", rest);
        yield return bench.LongestFrame("Main menu: longest frame as pages and a popup open", opening);
    }

    private static HeadlessGame Start() => HeadlessGame.Start(Saves.MidGame, play => play.Player.Energy = new(3));

    private static void Browse(HeadlessGame game)
    {
        foreach (var page in Enum.GetValues<UIMainMenuButtonType>().Reverse())
            game.OpenPage(page);
        game.Press<UIMainMenuWindow>("addEnergyButton").Run(0.5f).Escape();
    }
}
