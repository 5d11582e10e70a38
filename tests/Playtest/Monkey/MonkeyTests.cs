/*
 * Plays one new town and two grown ones; seed 102 runs in English, the odd seeds in Russian.
 */
namespace Hollowmere.Playtests.Monkey;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(MonkeyRun.NewTown, 101, 2000)]
    [InlineData(25, 102, 1500)]
    [InlineData(40, 103, 1000)]
    public void Random_play_breaks_nothing(int level, int seed, int inputs) => MonkeyRun.Play(level, seed, inputs);
}
