namespace Brim.Platform.Services;

/// <summary>Knows which campaign brought this install, and hears how far the player got.</summary>
public interface IAttribution
{
    ConversionData? Conversion { get; }

    void SendEvent(string name);
}

/// <summary>Where an install came from; the status is "Organic" or "Non-organic".</summary>
public sealed record ConversionData(string Status, string Campaign, string Sub1, string Sub2, string Sub3);

/// <summary>For devices without install attribution: events go no further than the log.</summary>
public sealed class NoAttribution : IAttribution
{
    public ConversionData? Conversion => null;

    public void SendEvent(string name) => Log.Info($"Attribution event: {name}");
}
