/*
 * Plays a date from a mid-game save against the backend and checks that the partial profiles
 * merged on the way leave the client with the same progress as a whole profile fetched afterwards.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Server;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class RealBackendTests
{
    [Fact]
    public void After_the_partial_profiles_of_a_date_a_whole_one_has_nothing_to_correct()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var server = NewServerManager.Instance;
        var before = Progress();

        server.PurchaseItem(itemId: 15, count: 1);
        server.UnlockGirlGift(girlId: 2, StaticData.Data.FindGirl(2)!.Gifts[0].Id);
        StaticData.Data.UnlockGirlGift(StaticData.Data.FindGirl(2)!.Gifts[0]);
        server.UseItem("match", itemId: 15, count: 1, girlId: 2);
        server.StartGame("match", MatchGameMode.Game, girlId: 2);
        server.BuyExtraTurns("match", power: 0, girlId: 2);
        server.CompleteGame("match", girlId: 2, zoneId: 2, isWin: true, isSuperDating: false, puzzleScore: 0);
        server.OpenGirlFact(girlId: 1, factId: 1);
        // Every reply has to be merged before the snapshot; one that came later would be blamed on
        // the whole profile.
        game.RunUntil(() => server.IsIdle);
        var told = Progress();

        var polled = false;
        server.GetProfile(() => polled = true);
        game.RunUntil(() => polled);

        // Guards the comparison below, which would also hold if the actions had changed nothing.
        Assert.NotEqual(before, told);
        Assert.Equal(told, Progress());
    }

    /// <summary>
    /// Written out as text, nested lists compare by content and later merges cannot change an
    /// earlier snapshot. A value missing from this list is not checked, and each quest needs at
    /// least one goal.
    /// </summary>
    private static string Progress()
    {
        var (data, profile) = (StaticData.Data, StaticData.Data.Profile);
        return WireJson.Write(new object?[]
        {
            profile.SoftCurrency, profile.HardCurrency, profile.CurrentEnergy, profile.TimeOfDay, profile.CurrentDateCount,
            profile.PuzzleEventData?.playerScore,
            data.Items.Select(item => item.Count),
            data.Photos.Select(photo => new { photo.IsOpen, photo.GettingOrder }),
            data.Quests.Select(quest => new { quest.CompleteState, quest.Goals[0].CurrentProgress }),
            data.Girls.Select(girl => new { girl.State, girl.CurrentZone, girl.CurrentDate, girl.Facts, girl.Affections }),
        });
    }
}
