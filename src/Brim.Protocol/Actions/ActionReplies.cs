namespace Brim.Protocol;

/// <summary>An item of an action's reply, with what that action has to tell.</summary>
public class ActionResponseItem<TResponse> : BaseResponseItems
{
    public TResponse? response;
}

/// <summary>The reply of most actions, which tell nothing beyond the changed profile.</summary>
public sealed class ServerVoidResponse : ServerActionResponse<SRIsVoid>;

/// <summary>An item whose response may be anything and is never read.</summary>
public sealed class SRIsVoid : ActionResponseItem<object>
{
    public string? country_code;
}

/// <summary>The reply that ends a date.</summary>
public sealed class ServerCompleteGameResponse : ServerActionResponse<SRIsCompleteGame>;

/// <summary>An item of the reply that ends a date.</summary>
public sealed class SRIsCompleteGame : ActionResponseItem<SRICompleteGame>;

/// <summary>Everything won on a date.</summary>
public sealed class SRICompleteGame
{
    public List<SRICompleteGameReward>? items;
    public float soft;
    public List<SRICompleteGameMessage>? messages;
    public List<SRICompleteGamePhoto>? photos;
}

/// <summary>Items won on a date.</summary>
public sealed class SRICompleteGameReward
{
    public int item_id;
    public int count;
}

/// <summary>A phone message that a date brought.</summary>
public sealed class SRICompleteGameMessage
{
    public int message_id;
}

/// <summary>A photo that a date brought.</summary>
public sealed class SRICompleteGamePhoto
{
    public int photo_id;
}

/// <summary>The reply that collects a zone's income.</summary>
public sealed class ServerGetZoneRevenueResponse : ServerActionResponse<SRIsGetZoneRevenue>;

/// <summary>An item of the reply that collects a zone's income.</summary>
public sealed class SRIsGetZoneRevenue : ActionResponseItem<SRIGetZoneRevenue>;

/// <summary>Given with a refusal of income that is not due yet: how long it still takes by the server's clock.</summary>
public sealed class SRIGetZoneRevenue
{
    public int seconds_to_profit;
}

/// <summary>The reply that ends a talk.</summary>
public sealed class ServerCompleteDialogResponse : ServerActionResponse<SRIsCompleteDialog>;

/// <summary>An item of the reply that ends a talk.</summary>
public sealed class SRIsCompleteDialog : ActionResponseItem<SRICompleteDialog>;

/// <summary>The coins that a talk paid.</summary>
public sealed class SRICompleteDialog
{
    public int soft;
}

/// <summary>The reply that starts the puzzle event.</summary>
public sealed class ServerStartPuzzleEventResponse : ServerActionResponse<SRIsStartPuzzleEvent>;

/// <summary>An item of the reply that starts the puzzle event.</summary>
public sealed class SRIsStartPuzzleEvent : ActionResponseItem<SRIStartPuzzleEvent>;

/// <summary>Empty: the standing comes with the profile.</summary>
public sealed class SRIStartPuzzleEvent;

/// <summary>The reply that pays a pending reward.</summary>
public sealed class ServerTakeRewardResponse : ServerActionResponse<SRIsTakeRewardEvent>;

/// <summary>An item of the reply that pays a pending reward.</summary>
public sealed class SRIsTakeRewardEvent : ActionResponseItem<SRITakeRewardEvent>;

/// <summary>Empty: the goods come with the profile.</summary>
public sealed class SRITakeRewardEvent;

/// <summary>The reply that refills a girl's energy.</summary>
public sealed class ServerRefillGirlEnergyResponse : ServerActionResponse<SRIsAddEnergy>;

/// <summary>The reply that adds energy.</summary>
public sealed class ServerAddEnergyResponse : ServerActionResponse<SRIsAddEnergy>;

/// <summary>An item of the reply that adds energy.</summary>
public sealed class SRIsAddEnergy : ActionResponseItem<SRIAddEnergy>;

/// <summary>Empty: the energy comes with the profile.</summary>
public sealed class SRIAddEnergy;

/// <summary>The reply that pays for a video.</summary>
public sealed class ServerGetVideoRewardResponse : ServerActionResponse<SRIsGetVideoReward>;

/// <summary>An item of the reply that pays for a video.</summary>
public sealed class SRIsGetVideoReward : ActionResponseItem<SRIGetVideoReward>;

/// <summary>The reward for a video.</summary>
public sealed class SRIGetVideoReward
{
    public SRIGetVideoRewardData? reward;
}

/// <summary>What a video paid, and how much of it.</summary>
public sealed class SRIGetVideoRewardData
{
    public VideoRewardType reward_type;
    public int count;
}

/// <summary>The reply that pays for a quest.</summary>
public sealed class ServerTakeQuestRewardResponse : ServerActionResponse<SRIsTakeQuestReward>;

/// <summary>An item of the reply that pays for a quest.</summary>
public sealed class SRIsTakeQuestReward : ActionResponseItem<SRITakeQuestReward>;

/// <summary>The quest that follows, if any.</summary>
public sealed class SRITakeQuestReward
{
    public int? new_quest_id;
}

/// <summary>The reply that judges a signed store receipt.</summary>
public sealed class ServerCheckGooglePurchaseResponse : ServerActionResponse<SRIsCheckGooglePurchase>;

/// <summary>An item of the reply that judges a signed store receipt.</summary>
public sealed class SRIsCheckGooglePurchase : ActionResponseItem<SRICheckGooglePurchase>;

/// <summary>Whether the signed receipt was of a test purchase.</summary>
public sealed class SRICheckGooglePurchase
{
    public bool is_test;
}

/// <summary>The reply that judges a store receipt.</summary>
public sealed class ServerCheckIOSPurchaseResponse : ServerActionResponse<SRIsCheckIOSPurchase>;

/// <summary>An item of the reply that judges a store receipt.</summary>
public sealed class SRIsCheckIOSPurchase : ActionResponseItem<SRICheckIOSPurchase>;

/// <summary>Whether the receipt was of a test purchase.</summary>
public sealed class SRICheckIOSPurchase
{
    public bool is_test;
}

/// <summary>The reply that rolls the gatcha.</summary>
public sealed class ServerRollGatchaResponse : ServerActionResponse<SRIsRollGatcha>;

/// <summary>An item of the reply that rolls the gatcha.</summary>
public sealed class SRIsRollGatcha : ActionResponseItem<SRIRollGatcha>;

/// <summary>What the rolls gave.</summary>
public sealed class SRIRollGatcha
{
    public string? type;
    public List<SRIRollGatchaReward>? rewards;
}

/// <summary>What one roll gave.</summary>
public sealed class SRIRollGatchaReward
{
    public int reward_id;
    public int photo_id;
    public int message_id;
}
