using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Server;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Benchmarks;

/// <summary>
/// The profile of a player who has everything, from its text into the model. Every poll pays this within one frame.
/// </summary>
internal sealed class ImportBenchmark : IBenchmark
{
    private const int Runs = 4000;

    public IEnumerable<Figure> Measure(Bench bench)
    {
        using var game = HeadlessGame.Start(Saves.Everything);
        var json = FetchProfile(game);

        var parsing = bench.Median(Runs, () => Parse());
        var importing = bench.Median(Runs, () => StaticData.Data.ParseServerProfileData(Parse()));
        yield return new Figure("Parsing and importing the full profile, against parsing it", importing, parsing, 3);

        SRIProfile Parse() => WireJson.Read<ServerProfileResponse>(json)!.items![0];
    }

    private static string FetchProfile(HeadlessGame game)
    {
        var json = "";
        game.Network.Break(ApiPath.Profile, Fault.Rewritten(reply => json = reply), times: 1);
        NewServerManager.Instance.GetProfile();
        game.Settle();
        return json;
    }
}
