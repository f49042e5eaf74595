namespace Brim.Client.Core;

/// <summary>Every key that the game keeps on the device. Progress is never among them: it lives on the server.</summary>
public static class PreferenceKeys
{
    /// <summary>The chosen language; -1 or missing follows the system's.</summary>
    public const string CurrentLocale = "currentLocale";

    // Switches, on only when exactly 1.
    public const string SoundOn = "SoundOn";
    public const string ReplicasOn = "ReplicasOn";

    // The cached content is used while its version is the one that the server announces.
    public const string ContentVersion = "CONTENT_VERSION";
    public const string CachedContentVersion = "CACHED_CONTENT_VERSION";
    public const string CachedContent = "CACHED_CONTENT";

    // Flags that are reset whenever a session opens.
    public const string ShowPromoPopup = "ShowPromoPopup";
    public const string DungeonEventPopupShowed = "DungeonEventPopupShowed";
    public const string BorrowGirlEventPopupShowed = "BorrowGirlEventPopupShowed";
    public const string ShowCalendarPopup = "ShowCalendarPopup";
    public const string ShowCalendarIcon = "ShowCalendarIcon";

    /// <summary>The id under which the server knows the running match; empty between matches.</summary>
    public const string CurrentMatchId = "CurrentMatchId";

    /// <summary>When present, stands in for <see cref="CurrentMatchId"/> as extra moves are bought in a dungeon level.</summary>
    public const string CurrentDungeonEventMatchId = "CurrentDungeonEventMatchId";

    /// <summary>The matches completed on this device.</summary>
    public const string CurrentGameCount = "Current_game_count";

    /// <summary>1 once a dialog has started a match.</summary>
    public const string DialogStartedMatch = "setnsetive_content";

    /// <summary>The place in the puzzle event that the player was last shown.</summary>
    public const string LastPlace = "last_place";

    /// <summary>No longer written; a progress reset still removes it.</summary>
    public const string LastRating = "last_rating";

    public const string Referrer = "referrer";

    /// <summary>0 once the player has been told that the zone can be unlocked; 1 or missing before.</summary>
    public static string ZoneUnlockHintDue(ZoneType zone) => $"is_need_warning_showed_zone_{(int)zone}";

    /// <summary>The index of the line that the girl says at the next super gem, so that her lines take turns.</summary>
    public static string NextSuperGemReplica(int girlId) => $"girl_{girlId}_last_super_gem_replica_number";

    /// <summary>"true" hides a starter pack as already bought.</summary>
    public static string StarterPackBought(ShopPackInfo pack) => pack.GooglePlayId;
}
