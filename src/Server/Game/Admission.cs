namespace Hollowmere.Server.Game;

/// <summary>The checks that refuse a batch as a whole, before any of it runs.</summary>
internal static class Admission
{
    /// <summary>The client's clock rounds to the nearest second and is corrected only by replies.</summary>
    private const int ClockSlackSeconds = 5;

    public static int LatestTime(Batch batch) => Math.Max(batch.Now + ClockSlackSeconds, batch.Player.Profile.Time);

    public static ErrorEvent? Check(Batch batch) => IsFromObsoleteSession(batch) ? ErrorEvent.ObsoleteSession : CheckTimes(batch);

    /// <summary>The town has since been opened elsewhere, so these commands were made on a stale copy.</summary>
    private static bool IsFromObsoleteSession(Batch batch) =>
        batch.Player.Ledger.Session is { } current
        && current != batch.Session
        && !batch.Commands.Any(command => command is RegisterCommand);

    private static ErrorEvent? CheckTimes(Batch batch)
    {
        var times = batch.Commands.OfType<ShareProfileCommandBase>().Select(command => command.Time).ToList();
        if (times.Count == 0)
            return null;
        if (!times.SequenceEqual(times.Order()))
            return ErrorEvent.InvalidMultiEventsTimeOrder;
        if (times[0] < batch.Player.Profile.Time)
            return ErrorEvent.CommandTimeIsLessThanLastUpdateTime;

        return times[^1] > LatestTime(batch) ? ErrorEvent.CommandTimeIsBiggerThanCurrentTime : null;
    }
}
