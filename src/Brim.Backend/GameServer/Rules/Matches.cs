/*
 * Takes a date from its start, through extra moves, to its pay. StartMatch spends energy and
 * stores the one running match in Player.Match; RunningMatch hands it back only to a request that
 * names the same id and woman; CompleteMatch clears it, raises her level on a win and pays. The
 * coins paid are remembered in CoinsToDouble, which DoubleMatchCoins can use once, until the next
 * match starts.
 */
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>A date from its start to its pay.</summary>
public static class Matches
{
    private const int LongestMatchId = 64;
    private const double ExtraMovesGrowth = 1.5;

    extension(Play play)
    {
        /// <summary>Spends a power-up. This comes before the start of its match, so no match is asked for.</summary>
        public void UsePowerUp(int itemId, int count, int girlId)
        {
            play.KnownGirl(girlId);
            Refuse.Unless(play.Content.item.Named(itemId, "item").type == ItemType.PowerUp, "That item is no power-up.");
            Refuse.Unless(count >= 1, "At least one must be used.");
            play.TakeItems(itemId, count);
        }

        /// <summary>Starts a match. One that was left unfinished is forgotten, and can no longer be paid.</summary>
        public Match StartMatch(string? matchId, int girlId)
        {
            Refuse.Unless(matchId is { Length: > 0 and <= LongestMatchId }, "A match needs an id.");
            play.SpendEnergyOnDate(play.KnownGirl(girlId));
            play.AdvanceTimeOfDay(dating: girlId);
            // Ends the chance to double the previous match's coins.
            play.Player.CoinsToDouble = 0;
            return play.Player.Match = new Match(matchId, girlId);
        }

        // CompleteMatch does not compare its match with the running one, so this is where a wrong
        // id, a wrong woman or an already completed match is refused.
        public Match RunningMatch(string? matchId, int girlId) =>
            play.Player.Match is { } match && match.Id == matchId && match.Girl == girlId
                ? match
                : throw new RefusedException("That match is not running.");

        /// <summary>The price follows the server's count of purchases; the client's may lag, but never lead.</summary>
        public void BuyExtraMoves(Match match, int clientCount)
        {
            Refuse.Unless(clientCount >= 0 && clientCount <= match.ExtraMovesBought, "That offer has not been made.");
            var terms = play.Content.ab_group_config;
            // Each price is worked out afresh from the base and cut to whole crystals: a base of
            // 10 costs 10, 15, then 22. Without progressive cost it stays at 10.
            var growth = terms.is_progressive_additional_turn_cost ? Math.Pow(ExtraMovesGrowth, match.ExtraMovesBought) : 1;
            play.Charge(CurrencyType.Hard, (int)(growth * terms.base_extra_turn_cost));
            // This stores a changed copy; the match that the caller holds keeps the old count.
            play.Player.Match = match with { ExtraMovesBought = match.ExtraMovesBought + 1 };
        }

        public SRICompleteGame CompleteMatch(Match match, int zoneId, bool won, bool superDate)
        {
            var player = play.Player;
            Refuse.Unless(player.Zones.ContainsKey(zoneId), "That zone is not unlocked.");
            Refuse.Unless(!superDate || play.MayPlaySuperDate(match.Girl), "That super date is not unlocked.");
            // Taken before anything is won, so that the reply can skip the older entries and list
            // just what this match added.
            var (photosBefore, messagesBefore) = (player.Photos.Count, player.Messages.Count);

            // With the match gone, RunningMatch refuses a second completion, so the same date is
            // not paid twice.
            player.Match = null;
            player.Dates.Played++;
            if (won)
                play.WinDate(match.Girl, superDate);

            var baseCoins = won ? play.Balance.win_game_soft_reward : play.Balance.lose_game_soft_reward;
            // A lost date pays too, and the amount open to doubling already includes her gift
            // bonus.
            player.CoinsToDouble = play.WithGiftBonus(match.Girl, GiftModifierType.Date, baseCoins);
            play.AddCoins(player.CoinsToDouble);
            // Members are filled from top to bottom: GiveDrops runs before photos and messages are
            // read, so entries that a drop adds are reported as well.
            return new SRICompleteGame
            {
                soft = player.CoinsToDouble,
                items = won ? play.GiveDrops(zoneId) : [],
                photos = [.. player.Photos.Skip(photosBefore).Select(id => new SRICompleteGamePhoto { photo_id = id })],
                messages = [.. player.Messages.Skip(messagesBefore).Select(id => new SRICompleteGameMessage { message_id = id })],
            };
        }

        /// <summary>Reports whatever the end of a match may have changed, to a client that missed the first reply.</summary>
        public void ReportMatch() => play.AlsoReport.UnionWith(
        [
            nameof(Player.Coins), nameof(Player.Crystals), nameof(Player.Items), nameof(Player.Girls), nameof(Player.Photos),
            nameof(Player.Dates), nameof(Player.FirstScenarioComplete), nameof(Player.Puzzle),
        ]);

        /// <summary>Counts a win and raises her level, with its photo, unless she is at the top.</summary>
        public void WinDate(int girlId, bool superDate)
        {
            var (player, girl, rules) = (play.Player, play.Player.Girls[girlId], play.World.Girls[girlId]);
            player.FirstScenarioComplete = true;
            player.Dates.Won++;
            play.ScoreDate(superDate);

            if (superDate && girl.SuperDateLevel < rules.SuperDatePhotos.Count)
            {
                // The level before the increase picks the photo: at level 0 the first one opens
                // and she moves to 1. With three photos she stops at level 3, and further wins
                // count as farmed.
                play.OpenPhoto(rules.SuperDatePhotos[girl.SuperDateLevel++]);
            }
            else if (!superDate && girl.DateLevel < rules.DatePhotos.Count)
            {
                play.OpenPhoto(rules.DatePhotos[girl.DateLevel++]);
            }
            else
            {
                player.Dates.Farmed++;
                player.Dates.LastFarmedGirl = girlId;
            }
        }

        public void DoubleMatchCoins(int coins)
        {
            // The amount must equal the last pay exactly. The test for more than zero is needed
            // because, once the coins are doubled or a match has started, a request for 0 would
            // match the cleared value.
            Refuse.Unless(coins > 0 && coins == play.Player.CoinsToDouble, "There are no such winnings to double.");
            play.Player.CoinsToDouble = 0;
            play.AddCoins(coins);
        }

        private List<SRICompleteGameReward> GiveDrops(int zoneId)
        {
            var given = new List<SRICompleteGameReward>();
            // A zone without drops of its own still gives those of the running events.
            foreach (var drop in (play.World.Drops.GetValueOrDefault(zoneId) ?? []).Concat(play.EventDrops()))
            {
                // NextDouble stays below 1, so a chance of 1 always gives the drop and a chance of
                // 0 never does.
                if (play.Random.NextDouble() >= drop.Chance)
                    continue;

                // The upper bound of Next is exclusive, hence the added 1: Min 1 and Max 3 give 1,
                // 2 or 3.
                given.Add(new SRICompleteGameReward { item_id = drop.Item, count = play.Random.Next(drop.Min, drop.Max + 1) });
                play.Give(drop.Item, given[^1].count);
            }

            return given;
        }
    }
}
