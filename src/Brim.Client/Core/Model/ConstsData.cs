namespace Brim.Client.Core.Model;

/// <summary>The balance values that the server may change, its A/B group settings included.</summary>
public sealed class ConstsData
{
    public float GirlArrivalChance { get; init; }
    public int MaxEnergyCount { get; init; }
    public int MaxGirlFatigue { get; init; }
    public int EnergyRefillCost { get; init; }
    public int PhotoGalleryResizeCost { get; init; }
    public int PhotoGalleryResizeValue { get; init; } = 9;
    public int ExtraMovesCost { get; init; } = 9;
    public int SuperDateItemUnlock { get; init; } = 9;
    public int UnlockZoneCost { get; init; } = 50;

    /// <summary>How much each win that was no replay adds to a date's goal score.</summary>
    public float SuccessfullDateModifier { get; init; }

    /// <summary>How much the highest super-date level of all girls adds to a date's goal score.</summary>
    public float SuccessfullSuperDateLevelModifier { get; init; }

    /// <summary>How much each replayed date adds to a date's goal score.</summary>
    public float FarmCountModifier { get; init; }

    public int WinGameSoftReward { get; init; }
    public int LoseGameSoftReward { get; init; }
    public int WinTalkSoftReward { get; init; }
    public int FactTalkSoftReward { get; init; }
    public int LoseTalkSoftReward { get; init; }
    public bool IsShowAds { get; init; }
    public bool IsFreeSuperDate { get; init; }
    public bool IsProgressiveAdditionalTurnCost { get; init; }
    public int WinsToShowRateUs { get; init; }
    public int InterstitialStartDate { get; init; }
    public bool InterstitialAds { get; init; }
    public bool InterstitialFinishGame { get; init; }
    public bool InterstitialMiddleGame { get; init; }
    public bool InterstitialStartGame { get; init; }
    public bool IsGeneralGroup { get; init; }

    /// <summary>The crystals that extra moves cost after <paramref name="power"/> earlier purchases in the same match.</summary>
    public int ExtraMovesPrice(int power) =>
        IsProgressiveAdditionalTurnCost ? (int)(ExtraMovesCost * Math.Pow(1.5, power)) : ExtraMovesCost;
}
