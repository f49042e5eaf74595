namespace Brim.Client.Server;

/// <summary>How far the server client has come with its start-up.</summary>
public enum ServerManagerStatus
{
    Idle = 0,
    Inited = 1,
    Connecting = 2,
    Connected = 3,
    Disconnected = 4,
    LoadingStaticData = 5,
    LoadingDynamicData = 6,
    UpdateProfile = 7,
    DataLoaded = 8,
}
