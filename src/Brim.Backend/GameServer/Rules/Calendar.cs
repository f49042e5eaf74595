using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The daily rewards: one a day, in order, and round again after the last. A missed day loses nothing.</summary>
public static class Calendar
{
    extension(Play play)
    {
        public bool MayClaimCalendar => play.Today > play.Player.Calendar.ClaimedOn;

        /// <summary>
        /// The day to claim next. After the last it is one past the end until tomorrow, because the client only marks as claimed
        /// the days before this one.
        /// </summary>
        public int NextCalendarDay
        {
            get
            {
                var next = play.Player.Calendar.LastClaimed + 1;
                return play.MayClaimCalendar && play.CalendarReward(next) is null ? 1 : next;
            }
        }

        public void ClaimCalendar(bool doubled)
        {
            var reward = play.CalendarReward(play.NextCalendarDay);
            Refuse.Unless(play.MayClaimCalendar && reward is not null, "Today's reward has been taken.");
            play.Player.Calendar = new CalendarProgress(reward.day, play.Today);

            var currency = doubled ? 2 * reward.count : reward.count;
            switch (reward.type)
            {
                case DailyRewardType.SoftCurrency: play.AddCoins(currency); break;
                case DailyRewardType.HardCurrency: play.AddCrystals(currency); break;
                case DailyRewardType.Item: play.Give(reward.parameter, reward.count); break;
                case DailyRewardType.Girl: play.Meet(reward.parameter); break;
            }
        }

        /// <summary>A reward claimed while the clock ran ahead waits no longer than a day once it is put back.</summary>
        public void BringCalendarWithinReach()
        {
            if (play.Player.Calendar.ClaimedOn > play.Today)
                play.Player.Calendar = play.Player.Calendar with { ClaimedOn = play.Today };
        }

        private SRIStaticDataDailyReward? CalendarReward(int day) =>
            play.Content.daily_rewards?.Values.FirstOrDefault(reward => reward.day == day);
    }
}
