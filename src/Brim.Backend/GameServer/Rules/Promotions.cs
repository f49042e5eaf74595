using Brim.Backend.GameServer.State;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>
/// Promotions. Prices follow the promotions that the client has been told of, not the clock alone, so that nobody is charged
/// other than the button said.
/// </summary>
public static class Promotions
{
    /// <summary>How long after its end a promotion is still honoured; a running client hears of the end well within it.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(1);

    extension(Play play)
    {
        /// <summary>Brings the promotions up to date. Only for requests whose reply the client imports.</summary>
        public void AnnouncePromotions()
        {
            var (player, told) = (play.Player, play.Player.Promotions);
            foreach (var id in told.Keys.Except(play.World.PromoSchedules.Keys).ToList())
                told.Remove(id);

            foreach (var (id, schedule) in play.World.PromoSchedules)
            {
                // A run closed while the clock ran ahead is still to be had once it is put back, when that run comes.
                if (player.ClosedPromotions.GetValueOrDefault(id) > play.LatestRunNumber(schedule))
                    player.ClosedPromotions[id] = play.LatestRunNumber(schedule);

                if (play.RunOf(schedule) is not { } run || run.Number <= player.ClosedPromotions.GetValueOrDefault(id))
                    told.Remove(id);
                else if (told.GetValueOrDefault(id)?.Number != run.Number)
                    told[id] = new PromotionRun(run.Number, run.End);
            }

            play.AlsoReport.Add(nameof(Player.Promotions));
        }

        public IEnumerable<SRIStaticDataPromo> HonouredPromotions() => (play.Content.promo ?? []).Values
            .Where(promo => play.Player.Promotions.TryGetValue(promo.id, out var run) && play.Now < run.End + Grace);

        /// <summary>The price, or half of it rounded down while a half-spending promotion of its currency runs.</summary>
        public int Discounted(CurrencyType currency, int price)
        {
            var halving = currency == CurrencyType.Soft ? PromoType.SoftHalfSpending : PromoType.HardHalfSpending;
            return play.HonouredPromotions().Any(promo => promo.type == halving) ? price / 2 : price;
        }

        /// <summary>How many times faster than usual energy returns at a moment.</summary>
        public double EnergySpeed(DateTimeOffset moment) => (play.Content.promo ?? []).Values
            .Where(promo => promo.type == PromoType.EnergyRecoverySpeed)
            .Where(promo => play.World.PromoSchedules[promo.id].Current(play.Player.FirstDay, moment) is not null)
            .Select(promo => promo.value)
            .Append(1)
            .Max();

        /// <summary>The client asks when its countdown reaches zero, or to be rid of a promotion for this run.</summary>
        public void UpdatePromotion(int promoId, bool dismiss)
        {
            play.Content.promo.Named(promoId, "promotion");
            if (dismiss)
                play.ClosePromotion(promoId);
            play.AnnouncePromotions();
        }

        /// <summary>Ends the run that the client was told of, but never one that the clock has not reached.</summary>
        public void ClosePromotion(int promoId)
        {
            if (!play.Player.Promotions.Remove(promoId, out var run))
                return;

            var closed = play.Player.ClosedPromotions;
            var reached = Math.Min(run.Number, play.LatestRunNumber(play.World.PromoSchedules[promoId]));
            closed[promoId] = Math.Max(closed.GetValueOrDefault(promoId), reached);
        }

        private int LatestRunNumber(Schedule schedule) => schedule.Latest(play.Player.FirstDay, play.Now)?.Number ?? 0;

        public void HidePromotionPopup(int promoId)
        {
            Refuse.Unless(play.Player.Promotions.TryGetValue(promoId, out var run), "That promotion is not running.");
            play.Player.Promotions[promoId] = run with { PopupShown = true };
        }
    }
}
