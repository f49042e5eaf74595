using Brim.Client.Shop;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3;

/// <summary>The last chance of a match that is out of moves: five more for crystals, or the loss.</summary>
public sealed class ExtraMovesOffer(Match3Data match)
{
    private const int MovesForCrystals = 5;
    private const int MovesForAdvert = 1;

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    private int Price => StaticData.Data.Consts.ExtraMovesPrice(match.BuyTurnsPower);

    public void Show()
    {
        var info = new ExtraMovesInfo(MainData.SelectedZone, match.GoalScore - match.Score, Price);
        UIPopupManager.Instance.ShowPopup(Match3Popups.ExtraMovesPopup, info, weight: 1, Accept, _ => GiveUp());
    }

    private static void GiveUp() => Match3GameplayManager.Instance.ShowGameResults(false);

    private void Accept(OfferChoice choice)
    {
        if (choice == OfferChoice.Advert)
            RewardAdvert();
        else
            new Spending(CurrencyType.Hard, Price)
            {
                GiveUp = GiveUp,
                Charging = Charging.ByServer,
                Send = Send,
                Grant = () => PlayOn(MovesForCrystals),
                Report = () => Seam<IQuests>.Instance.UpdateQuestProgress(QuestGoalType.BuyExtraMoves, 1),
            }.Make();
    }

    private void RewardAdvert()
    {
        NewServerManager.Instance.SendEvent(
            new AnalyticPurchaseExtraTurnsData { match_id = Match3GameplayManager.MatchId, extra_turns_count = MovesForAdvert });
        PlayOn(MovesForAdvert);
    }

    /// <summary>
    /// The moves are given at once and stay, even if the server refuses the purchase; the reply takes the crystals and raises the
    /// next price.
    /// </summary>
    private void Send()
    {
        var (server, power) = (NewServerManager.Instance, match.BuyTurnsPower);
        if (match.GameMode == MatchGameMode.DungeonEventGame)
        {
            var matchId = Engine.Current.Preferences.GetString(PreferenceKeys.CurrentDungeonEventMatchId);
            server.BuyDungeonEventExtraTurns(matchId, power, (int)(Math.Pow(1.5, power) * StaticData.Data.Consts.ExtraMovesCost));
        }
        else
        {
            server.BuyExtraTurns(Match3GameplayManager.MatchId, power, MainData.SelectedGirl!.Id);
        }
    }

    private void PlayOn(int moves)
    {
        // By the difference, as a move gem's number may still be on its way to the counter.
        match.VisualTurnsLeft += moves - match.TurnsLeft;
        (match.TurnsLeft, match.Interactable) = (moves, true);
    }
}
