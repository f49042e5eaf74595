namespace Brim.Client.Core;

/// <summary>Converts between dates and the server's Unix seconds.</summary>
public static class DateDimeUtil
{
    public static DateTime ConvertFromUnixTimestamp(int seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static int ConvertToUnixTimestamp(DateTime date) => (int)(date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;
}
