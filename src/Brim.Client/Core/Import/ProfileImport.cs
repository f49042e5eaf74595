/*
 * Applies one profile to the store, where null in a field means that the server did not send it.
 * Apply first measures the clock and copies the plain fields and flags, then hands events to
 * EventProgressImport and the collections to PlayerProgressImport. The flag reader is shared with
 * the event import. An instance serves a single profile and writes straight into the store's
 * profile record and the running session.
 */
namespace Brim.Client.Core.Import;

/// <summary>Merges one profile from the server into the store. What the profile leaves out stays as it was.</summary>
internal sealed class ProfileImport(StaticData store, SRIProfile sent)
{
    private readonly ProfileStaticData profile = store.Profile;
    private readonly ProfileFlags flags = new(sent.json_data);

    public void Apply()
    {
        MeasureServerClock();
        // Once taken, the reward stays taken: a later profile that says false does not undo it.
        profile.FacebookRewardTaken |= sent.facebook_reward_taken;
        // Energy lives in the session's main data, not in the profile record like the other
        // balances.
        if (sent.current_energy is { } energy)
            MainInterface.Instance.PlayerData.MainData.EnergyCount = (int)energy;

        CopyState();
        CopyHistory();
        CopyFlags();
        new EventProgressImport(store, sent, flags).Apply();
        OfferCrosspromo();
        ParseRewards();
        new PlayerProgressImport(store, sent).ParseServerDynamicData();
    }

    /// <summary>
    /// Once in a run, from the first profile that tells the time: a partial one may come before it and not do so.
    /// </summary>
    private void MeasureServerClock()
    {
        // Zero means that this profile does not tell the time, so the deviation stays null and a
        // later profile can still set it.
        if (profile.ServerTimeDeviationSeconds is not null || sent.server_datetime == 0)
            return;

        // Positive when the server is ahead: 12:00:30 there against 12:00:00 here gives 30. The
        // cast drops fractions of a second.
        var deviation = StaticData.UnixTimeStampToDateTime(sent.server_datetime) - Time.UtcNow;
        profile.ServerTimeDeviationSeconds = (int)deviation.TotalSeconds;
    }

    /// <summary>
    /// Only null keeps the old value. A zero or false that was sent is taken, so a balance can fall
    /// to zero.
    /// </summary>
    private void CopyState()
    {
        profile.UserId = sent.id ?? profile.UserId;
        // The pattern asks for at least one character, so an empty nickname keeps the old one just
        // as null does.
        profile.Nickname = sent.nickname is [_, ..] ? sent.nickname : profile.Nickname;
        // The cast is to a nullable int, so that a missing amount stays null and falls through to
        // the old one.
        profile.SoftCurrency = (int?)sent.soft_currency_count ?? profile.SoftCurrency;
        profile.HardCurrency = (int?)sent.hard_currency_count ?? profile.HardCurrency;
        profile.MaxEnergy = sent.max_energy ?? profile.MaxEnergy;
        profile.EnergyUpdateNextTime = sent.energy_update_next_time ?? profile.EnergyUpdateNextTime;
        profile.PhotoMaxCount = sent.max_photo_count ?? profile.PhotoMaxCount;
        profile.Day = sent.days_from_start ?? profile.Day;
        profile.TimeOfDay = sent.time_of_day ?? profile.TimeOfDay;
        profile.IsFirstScenarioComplete = sent.is_first_scenario_complete ?? profile.IsFirstScenarioComplete;
        profile.AllowShowVideoReward = sent.allow_show_video_reward ?? profile.AllowShowVideoReward;
        profile.GatchaRollNextTime = sent.gacha_roll_next_time ?? profile.GatchaRollNextTime;
    }

    /// <summary>
    /// Sent counters replace the old ones and are not added to them: 12 held and 9 sent gives 9. An
    /// empty version is treated like a missing one.
    /// </summary>
    private void CopyHistory()
    {
        profile.CurrentDateCount = sent.current_date_count ?? profile.CurrentDateCount;
        profile.MatchWinCount = sent.match_win_count ?? profile.MatchWinCount;
        profile.MatchWinWithoutFarmCount = sent.match_win_count_without_farm ?? profile.MatchWinWithoutFarmCount;
        profile.FarmCount = sent.farm_count ?? profile.FarmCount;
        profile.LaunchAppCount = sent.launch_app_count ?? profile.LaunchAppCount;
        profile.TotalDonationAmount = sent.total_donation_amount ?? profile.TotalDonationAmount;
        profile.Version = sent.version is [_, ..] ? sent.version : profile.Version;
        profile.InstallDate = sent.install_date ?? profile.InstallDate;
        profile.LastLoginDate = sent.last_login_date ?? profile.LastLoginDate;
        profile.LastUpdateTime = sent.last_update_time ?? profile.LastUpdateTime;
        profile.LastVersionUpdateDate = sent.last_version_update_date ?? profile.LastVersionUpdateDate;
        profile.DailyQuestUpdateDate = sent.quest_update_date ?? profile.DailyQuestUpdateDate;
    }

    /// <summary>
    /// A flag of the wrong type reads as null too, so it leaves the old value in place instead of
    /// failing the import.
    /// </summary>
    private void CopyFlags()
    {
        profile.AllowShowRateUs = flags.Value<bool>("allow_show_rate_us") ?? profile.AllowShowRateUs;
        profile.InterstitialIsDisabled = flags.Value<bool>("interstitial_is_disabled") ?? profile.InterstitialIsDisabled;
        profile.AllowInterstitialAfterDatetime =
            flags.Value<DateTime>("allow_interstitial_after_datetime") ?? profile.AllowInterstitialAfterDatetime;
        profile.AdsRefillEnergyCount = flags.Value<long>("ads_refill_energy_count") ?? profile.AdsRefillEnergyCount;
        profile.LoseRefillEnergyCount = flags.Value<long>("lose_refill_energy_count") ?? profile.LoseRefillEnergyCount;
        profile.LastFarmGirlId = flags.Value<long>("last_farm_girl_id") ?? profile.LastFarmGirlId;
    }

    private void OfferCrosspromo()
    {
        // A missing flag, zero or a negative number ends here and leaves the current offer as it
        // was; id has a value only past this check.
        if (flags.Value<int>("cross_promo_id") is not (> 0 and var id))
            return;

        profile.CurrentCrosspromoId = id;
        // The end time is optional, and an id that the store's offers lack still becomes the
        // current one, only without an end time set.
        if (flags.Value<double>("cross_promo_end") is { } end)
            store.Crosspromo.Find(offer => offer.ID == id)?.EndTime = StaticData.UnixTimeStampToDateTime(end);
    }

    private void ParseRewards()
    {
        // Null keeps the rewards, while an empty map clears them.
        if (sent.rewards is null)
            return;

        profile.RewardsData.Clear();
        foreach (var (id, reward) in sent.rewards)
            profile.RewardsData.Add(id, reward);
    }
}
