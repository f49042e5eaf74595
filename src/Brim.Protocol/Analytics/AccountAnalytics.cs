/*
 * Defines the analytics records about a player's account, from registration to starting over. Each
 * is a plain bag of public fields, and its attribute ties it to the event it is sent under. That
 * attribute is not inherited, so a new record needs its own even when it derives from another.
 * Field names serve as the keys, so renaming one changes the data that is sent.
 */
namespace Brim.Protocol;

/// <summary>An account was made.</summary>
[AnalyticEvent(AnalyticEventType.register)]
public sealed class AnalyticRegisterData : BaseAnalyticEvent
{
    public string? ip;
    public string? device;
    public string? platform;
    public string? nickname;
    public string? ref_link;
    public string? client_version;
    public string? adv_id;
}

/// <summary>A player came back.</summary>
[AnalyticEvent(AnalyticEventType.login)]
public sealed class AnalyticLoginData : BaseAnalyticEvent
{
    public string? ip;
    public string? device;
    public string? platform;
    public string? client_version;
    public string? ref_link;
    public string? nickname;
    /// <summary>
    /// A DateTime cannot be null: left unset, it holds DateTime.MinValue rather than nothing.
    /// </summary>
    public DateTime last_version_update_date;
    public int match_win_count;
    public int launch_app_count;
    public DateTime last_login_date;
    public DateTime install_date;
}

/// <summary>A tutorial was finished.</summary>
[AnalyticEvent(AnalyticEventType.tutor_complete)]
public sealed class AnalyticTutorCompleteData : BaseAnalyticEvent
{
    public int tutorial_step;
}

/// <summary>One of the player's skills was raised.</summary>
[AnalyticEvent(AnalyticEventType.upgrade_user_skill)]
public sealed class AnalyticUpgradeUserSkillData : BaseAnalyticEvent
{
    public int skill_id;
    public int upgrade_level;
    /// <summary>
    /// The soft currency spent on the upgrade, as the "s_" prefix marks.
    /// </summary>
    public int s_soft;
}

/// <summary>The rate-us prompt was shown.</summary>
[AnalyticEvent(AnalyticEventType.show_rate_me)]
public sealed class AnalyticShowRateMeData : BaseAnalyticEvent;

/// <summary>The game was rated.</summary>
[AnalyticEvent(AnalyticEventType.send_rate_me)]
public sealed class AnalyticSendRateMeData : BaseAnalyticEvent
{
    public int stars;
}

/// <summary>The player started over.</summary>
[AnalyticEvent(AnalyticEventType.reset)]
public sealed class AnalyticResetData : BaseAnalyticEvent
{
    public string? message;
}
