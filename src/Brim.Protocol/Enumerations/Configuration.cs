namespace Brim.Protocol;

/// <summary>Which game server the client talks to.</summary>
public enum ServerURL
{
    Production = 0,
    Test = 1,
}

/// <summary>The level of a log line; a union of levels is the configuration's logging mask.</summary>
[Flags]
public enum LogErrorType
{
    None = 0,
    CriticalError = 1,
    Warning = 2,
    Debug = 4,
    Info = 8,
    BaseServerError = 16,
    NotCriticalError = 32,
    BunleNetworkError = 64,
}
