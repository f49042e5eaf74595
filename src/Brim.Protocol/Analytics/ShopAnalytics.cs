namespace Brim.Protocol;

/// <summary>A screen was shown.</summary>
[AnalyticEvent(AnalyticEventType.show_ui_screen)]
public sealed class AnalyticShowUIScreenData : BaseAnalyticEvent
{
    public string? screen_name;
}

/// <summary>A promotion was taken up.</summary>
[AnalyticEvent(AnalyticEventType.use_promo)]
public sealed class AnalyticUsePromoData : BaseAnalyticEvent
{
    public string? promo_name;
    public string? opened_by;
    public int girl_id;
}

/// <summary>A promotion was dismissed with this many seconds left.</summary>
[AnalyticEvent(AnalyticEventType.cancel_promo)]
public sealed class AnalyticCancelPromoData : BaseAnalyticEvent
{
    public string? promo_name;
    public int girl_id;
    public float promo_lifetime;
}

/// <summary>Another game's mini game was opened or finished.</summary>
[AnalyticEvent(AnalyticEventType.crosspromo)]
public sealed class AnalyticCrosspromoEvent : BaseAnalyticEvent
{
    public string? project;
    public ActionType action;

    public enum ActionType
    {
        OPENED = 0,
        COMPLETED = 1,
    }
}

/// <summary>The gatcha was rolled.</summary>
[AnalyticEvent(AnalyticEventType.roll_gacha)]
public sealed class AnalyticRollGachaData : BaseAnalyticEvent
{
    public int times;
    public bool is_force;
    public List<SRIRollGatchaReward>? rewards;
    public int s_crystals;
}

/// <summary>Energy was bought.</summary>
[AnalyticEvent(AnalyticEventType.buy_energy)]
public sealed class AnalyticBuyEnergyData : BaseAnalyticEvent
{
    public int s_crystals;
    public int g_energy;
}

/// <summary>A payment began.</summary>
[AnalyticEvent(AnalyticEventType.pay_start)]
public class AnalyticPayStartData : BaseAnalyticEvent
{
    public string? shop_item_id;
    public float amount;
    public string? billing;
    public string? currency_code;
    public string? id;
    public string? match_id;
}

/// <summary>A payment went to be validated.</summary>
[AnalyticEvent(AnalyticEventType.pay_start_validate)]
public sealed class AnalyticPayStartValidateData : AnalyticPayStartData
{
    public string? transaction_id;
}

/// <summary>A payment ended.</summary>
[AnalyticEvent(AnalyticEventType.pay_complete)]
public sealed class AnalyticPayCompleteData : BaseAnalyticEvent
{
    public string? id;
    public string? shop_item_id;
    public float amount;
    public string? billing;
    public string? transaction_id;
    public string? receipt;
    public string? currency_code;
    public bool success;
    public string? saleId;
    public int g_soft;
    public int g_crystals;

    /// <summary>The client's own records of the items bought.</summary>
    public IReadOnlyList<object>? items;

    public string? match_id;
}

/// <summary>An advertisement began.</summary>
[AnalyticEvent(AnalyticEventType.show_ads)]
public sealed class AnalyticShowAdsData : BaseAnalyticEvent
{
    public string? placement;
}

/// <summary>An advertisement ended.</summary>
[AnalyticEvent(AnalyticEventType.finish_ads)]
public sealed class AnalyticFinishAdsData : BaseAnalyticEvent
{
    public string? placement;
    public string? match_id;
}

/// <summary>An advertisement was paid for.</summary>
[AnalyticEvent(AnalyticEventType.get_ads_reward)]
public sealed class AnalyticGetAdsRewardData : BaseAnalyticEvent
{
    public int g_soft;
    public int g_crystals;
    public int g_energy;
    public string? ads_reward_type;
}
