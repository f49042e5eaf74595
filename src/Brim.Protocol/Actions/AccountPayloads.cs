namespace Brim.Protocol;

/// <summary>Names the player.</summary>
public sealed record ServerUpdateNicknameRequestData(string? nickname);

/// <summary>Reports the device's push token.</summary>
public sealed record ServerUpdateOneSignalIdRequestData(string? one_signal_id);

/// <summary>Marks a tutorial as finished.</summary>
public sealed record ServerCompleteTutorialStepRequestData(int tutorial_step_id);

/// <summary>Reports that the rate-us prompt was shown or, with hide, answered.</summary>
public sealed record ServerCompleteChangeShowRateUsRequestData(bool hide);

/// <summary>Sends feedback to the makers.</summary>
public sealed record ServerSendEmailRequestData(string? subject, string? body)
{
    /// <summary>The most of a letter's body that the server keeps.</summary>
    public const int LongestBody = 10_000;
}

/// <summary>Raises one of the player's skills.</summary>
public sealed record ServerUpgradeUserSkillRequestData(int skill_id);

/// <summary>Links the profile to a store account.</summary>
public sealed record ServerLinkGPRequestData(int rewrite, string? google_play_id);
