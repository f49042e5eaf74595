namespace Brim.Protocol;

/// <summary>A step of start-up and the whole seconds since the step before it.</summary>
public class BaseAnalyticLoadingEventData : BaseAnalyticEvent
{
    public int totalSeconds;
    public string? device;
    public string? platform;
    public string? client_version;
}

/// <summary>The main configuration is being fetched.</summary>
[AnalyticEvent(AnalyticEventType.loading_load_config)]
public sealed class AnalyticLoadConfig : BaseAnalyticLoadingEventData;

/// <summary>The client's version is being checked.</summary>
[AnalyticEvent(AnalyticEventType.loading_check_version)]
public sealed class AnalyticCheckVersion : BaseAnalyticLoadingEventData;

/// <summary>The session is being opened.</summary>
[AnalyticEvent(AnalyticEventType.loading_connecting)]
public sealed class AnalyticConnect : BaseAnalyticLoadingEventData;

/// <summary>The content and the profile are being fetched.</summary>
[AnalyticEvent(AnalyticEventType.loading_get_profile)]
public sealed class AnalyticGetProfile : BaseAnalyticLoadingEventData;

/// <summary>The first bundles are being loaded.</summary>
[AnalyticEvent(AnalyticEventType.loading_bundles)]
public sealed class AnalyticLoadingBundles : BaseAnalyticLoadingEventData;

/// <summary>The managers are being started.</summary>
[AnalyticEvent(AnalyticEventType.loading_last_intializations)]
public sealed class AnalyticLastInitializations : BaseAnalyticLoadingEventData;

/// <summary>The game is ready to play.</summary>
[AnalyticEvent(AnalyticEventType.loading_complete)]
public sealed class AnalyticLoadingComplete : BaseAnalyticLoadingEventData;
