namespace Garnock.Utilities;

/// <summary>Conversions to and from 32-bit Unix seconds. No time zone is attached or applied.</summary>
public static class DateTimeUtilities
{
    public static readonly DateTime UnixStartDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static int DateToUnix(this DateTime date) => (int)((date - UnixStartDate).Ticks / TimeSpan.TicksPerSecond);

    public static DateTime UnixToDate(int timestamp) => UnixStartDate.AddSeconds(timestamp);

    public static int GetCurrentTime() => DateToUnix(DateTime.UtcNow);

    /// <summary>The first multiple of <paramref name="interval"/> strictly after the given time.</summary>
    public static int GetNearestNextTime(int currentTime, int interval) => interval * (currentTime / interval + 1);
}
