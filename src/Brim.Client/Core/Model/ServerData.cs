namespace Brim.Client.Core.Model;

/// <summary>Who the game server takes the player for in this session.</summary>
public sealed class ServerData
{
    /// <summary>The session key. It must never reach a log.</summary>
    public string? Token { get; set; }

    public string? Login { get; set; }
    public string? Password { get; set; }
    public string? CurrentProfileHash { get; set; }
    public int Id { get; set; }
    public bool IsNewUser { get; set; }
    public string? RefLink { get; set; }
    public string? countryCode { get; set; }

    /// <summary>The server's time when the session opened.</summary>
    public DateTime serverDateTime { get; set; }
}
