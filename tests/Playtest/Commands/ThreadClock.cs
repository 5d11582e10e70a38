using System.Runtime.InteropServices;

namespace Hollowmere.Playtests.Commands;

/// <summary>
/// The processor time of the calling thread. On a machine that other work shares, a stopwatch also counts the moments in which the
/// thread waited for a core; this clock counts only our own work.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Milliseconds(Action work)
    {
        var start = Now();
        work();
        return (Now() - start).TotalMilliseconds;
    }

    private static TimeSpan Now()
    {
        if (GetTime(ThreadCpuTime, out var time) != 0)
            throw new InvalidOperationException("The thread's processor time cannot be read.");
        return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
