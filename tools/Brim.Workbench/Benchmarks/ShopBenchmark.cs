using Brim.Backend;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Pages;
using Brim.Harness;
using Brim.Platform.Tweens;

namespace Brim.Workbench.Benchmarks;

/// <summary>The main menu and the shop page at their fullest: with every promotion running.</summary>
internal sealed class ShopBenchmark : IBenchmark
{
    private static readonly MenuButtonType[] Tabs = [MenuButtonType.Sales, MenuButtonType.Crystals, MenuButtonType.Cash];

    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var game = HeadlessGame.Start(new GameSetup().WithEveryPromotion(), Saves.MidGame);
        var menu = game.WaitFor<UIMainMenuWindow>();
        bench.Warm(game.Engine);
        yield return bench.LongestFrame("A refresh of the hub with every promotion: longest frame", Changes(_ => menu.Refresh()),
            limit: 4);

        foreach (var tab in Tabs)
        {
            menu.OpenShop(tab);
            bench.Warm(game.Run(1).Engine);
        }

        yield return bench.LongestFrame("A change of shop tab: longest frame",
            Changes(turn => menu.OpenShop(Tabs[turn % Tabs.Length])), limit: 4);

        FrameTimes Changes(Action<int> change)
        {
            // The first round is for the runtime, which compiles what it meets.
            bench.Frames(game, () => Repeat(change));
            return bench.Frames(game, () => Repeat(change));
        }

        // Each change is made within a frame, as a press would make it, so that its cost counts.
        void Repeat(Action<int> change)
        {
            foreach (var turn in Enumerable.Range(0, bench.Samples(12)))
            {
                Tween.Delay(0, () => change(turn));
                game.Step(4);
            }
        }
    }
}
