/*
 * Time stands still until a test sets Now, a Unix time in whole seconds.
 */
namespace Hollowmere.Server.Tests.Fixtures;

public sealed class TestClock : TimeProvider
{
    /// <summary>2027-01-15 08:00 UTC.</summary>
    public const int Start = 1_800_000_000;

    public int Now { get; set; } = Start;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);
}
