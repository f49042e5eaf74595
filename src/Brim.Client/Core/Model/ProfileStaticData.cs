namespace Brim.Client.Core.Model;

/// <summary>The player's profile as the client last knew it. The game server is its only lasting store.</summary>
public sealed class ProfileStaticData
{
    private const int ToleratedClockLagSeconds = 60;

    public int? CurrentCrosspromoId { get; set; }
    public int UserId { get; set; }
    public bool FacebookRewardTaken { get; set; }
    public string Nickname { get; set; } = "";
    public int SoftCurrency { get; set; }
    public int HardCurrency { get; set; }
    public int Day { get; set; }
    public DayTimeType TimeOfDay { get; set; }
    public int CurrentEnergy { get; set; }
    public int MaxEnergy { get; set; }
    public DateTime LastUpdateTime { get; set; }
    public int PhotoMaxCount { get; set; }
    public bool IsFirstScenarioComplete { get; set; } = true;
    public bool AllowShowRateUs { get; set; }
    public bool AllowShowVideoReward { get; set; }
    public bool IsTutorialFullComplete { get; } = true;
    public int CurrentDateCount { get; set; }
    public int MatchWinCount { get; set; }
    public int MatchWinWithoutFarmCount { get; set; }

    /// <summary>How many dates were replayed from a girl's profile.</summary>
    public int FarmCount { get; set; }

    public int LaunchAppCount { get; set; }
    public DateTime LastVersionUpdateDate { get; set; }
    public DateTime LastLoginDate { get; set; }
    public DateTime InstallDate { get; set; }
    public string Version { get; set; } = "";
    public DateTime DailyQuestUpdateDate { get; set; }

    /// <summary>Seconds, as received; nothing counts them down here.</summary>
    public int TimeToNextCalendarReward { get; set; }

    public bool IsCalendarAvaliable { get; set; }
    public int GatchaRollNextTime { get; set; }

    /// <summary>Seconds until the next energy point, as received.</summary>
    public int EnergyUpdateNextTime { get; set; }

    public float TotalDonationAmount { get; set; }
    public ProfilePuzzleEventData PuzzleEventData { get; } = new();
    public ProfileRewardsData RewardsData { get; } = new();
    public int? CurrentEventId { get; set; }
    public long AdsRefillEnergyCount { get; set; }

    /// <summary>How many more energy refills for an advert are allowed after a lost match.</summary>
    public long LoseRefillEnergyCount { get; set; }

    /// <summary>The server's clock minus the device's, measured once in a run.</summary>
    public int? ServerTimeDeviationSeconds { get; set; }

    public long LastFarmGirlId { get; set; }
    public bool InterstitialIsDisabled { get; set; }
    public DateTime AllowInterstitialAfterDatetime { get; set; }

    /// <summary>The device's time, moved up to the server's when it lags by more than a minute. It is never moved back.</summary>
    public DateTime UtcNow =>
        Time.UtcNow.AddSeconds(ServerTimeDeviationSeconds is int lag and > ToleratedClockLagSeconds ? lag : 0);

    public EventInfo? CurrentEvent => StaticData.Data.Events.Find(info => info.Id == CurrentEventId);

    public int Balance(CurrencyType currency) => currency switch
    {
        CurrencyType.Soft => SoftCurrency,
        CurrencyType.Hard => HardCurrency,
        _ => 0,
    };
}
