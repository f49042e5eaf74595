using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The energy of the player and of the women: what a date takes, and how it comes back.</summary>
public static class Energy
{
    public const int PerDate = 4;
    public const int RefillCrystals = 20;
    public const int GirlRefillCoins = 100;

    extension(Play play)
    {
        public bool IsTired(GirlProgress girl) => girl.Energy.Value < play.World.Pacing.GirlEnergyPerDate;

        public void RecoverEnergy()
        {
            var pacing = play.World.Pacing;
            play.Player.Energy = play.Player.Energy.Recovered(
                play.Balance.max_energy_count,
                play.Now,
                from => TimeSpan.FromSeconds(pacing.EnergySeconds / play.EnergySpeed(from)));
            foreach (var girl in play.Player.Girls.Values)
            {
                girl.Energy = girl.Energy.Recovered(
                    play.Balance.max_girl_energy_count, play.Now, _ => TimeSpan.FromSeconds(pacing.GirlEnergySeconds));
            }
        }

        public void SpendEnergyOnDate(GirlProgress girl)
        {
            // The tutorial and a first dialog start their dates without asking, so these may use up what there is.
            if (play.TutorialDone && girl.FirstDialogFinished)
            {
                Refuse.Unless(play.Player.Energy.Value >= PerDate, "Not enough energy.");
                Refuse.Unless(!play.IsTired(girl), "She is too tired.");
            }

            play.Player.Energy = play.Player.Energy.Spent(PerDate);
            if (play.TutorialDone)
                girl.Energy = girl.Energy.Spent(play.World.Pacing.GirlEnergyPerDate);
            play.RecoverEnergy();
        }

        /// <summary>
        /// Sells even to a full meter: the last point may have come while the player was deciding, and the client has charged.
        /// </summary>
        public void RefillEnergy()
        {
            play.Charge(CurrencyType.Hard, RefillCrystals);
            play.Player.Energy = new Meter(play.Balance.max_energy_count);
        }

        public void RefillGirlEnergy(int girlId, bool forAdvert)
        {
            var girl = play.KnownGirl(girlId);
            Refuse.Unless(girl.Energy.Value < play.Balance.max_girl_energy_count, "She is fully rested.");
            play.Charge(forAdvert ? CurrencyType.Ads : CurrencyType.Soft, GirlRefillCoins);
            girl.Energy = new Meter(play.Balance.max_girl_energy_count);
        }
    }
}
