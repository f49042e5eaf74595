namespace Brim.Protocol;

/// <summary>Adds to the player's energy.</summary>
public sealed record ServerAddEnergyRequestData(int value);

/// <summary>Refills a tired girl's energy.</summary>
public sealed record ServerRefillGirlEnergyRequestData(int girl_id, bool is_ads);

/// <summary>Claims the reward for a watched video.</summary>
public sealed record ServerGetVideoRewardRequestData(VideoRewardGroup reward_group);

/// <summary>Raises a girl's track for one gem colour; forcing it pays crystals for missing items.</summary>
public sealed record ServerUpgradeGirlSkillRequestData(int girl_id, int gem_id, bool is_force);

/// <summary>Unlocks a girl.</summary>
public sealed record ServerUnlockGirlRequestData(int girl_id);

/// <summary>Buys a gift.</summary>
public sealed record ServerUnlockGirlGiftRequestData(int girl_id, int gift_id, bool is_owned);

/// <summary>Claims the reward of an affection task.</summary>
public sealed record ServerTakeAffectionRewardRequestData(int affection_id);

/// <summary>Dresses a girl; despite its name, the item id is the outfit's id.</summary>
public sealed record ServerSaveOutfitRequestData(int girl_id, int item_id);

/// <summary>Marks a photo as a favourite.</summary>
public sealed record ServerSetPhavoritePhotoRequestData(int photo_id);

/// <summary>Buys the gallery offer that adds this many slots.</summary>
public sealed record ServerUpdateGallerySizeRequestData(int? size);

/// <summary>Hands over one item of a super date; forcing it pays crystals for what is missing.</summary>
public sealed record ServerOpenGirlSuperGameRequestData(int girl_id, int item_id, bool is_force);

/// <summary>Opens a super date that needs no items.</summary>
public sealed record ServerOpenGirlSuperGameFreeRequestData(int girl_id, int superdate_level);
