namespace Brim.Client.Story.Map;

/// <summary>Where one girl's heart lies, from its usual place on her map icon.</summary>
public sealed record GirlHeartSettings(int girlId, Vector2 heartPosition);

/// <summary>The girls whose heart must keep clear of a hat or of much hair.</summary>
public sealed class GirlsHeartSettings(params GirlHeartSettings[] settings)
{
    public GirlHeartSettings? getByGirlId(int girlId) => Array.Find(settings, entry => entry.girlId == girlId);
}
