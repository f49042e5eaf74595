namespace Brim.Client.Core.Model;

/// <summary>Converts between seconds left and an end in Unix seconds, by the device's own clock.</summary>
public static class Deadline
{
    private static int Now => DateDimeUtil.ConvertToUnixTimestamp(Time.UtcNow);

    public static int In(double seconds) => (int)(Now + seconds);

    public static int SecondsTo(int end) => Math.Max(end, Now) - Now;
}
